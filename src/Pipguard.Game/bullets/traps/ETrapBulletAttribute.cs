namespace Pipguard.Game.Bullets;

/// <summary>What a man-eating trap does besides biting; a trap template lists its own.</summary>
public enum ETrapBulletAttribute
{
    /// <summary>"发射激光": an aimed beam at the nearest monster.</summary>
    Laser = 0,

    /// <summary>"发射穿透激光": a beam through the nearest monster.</summary>
    PierceLaser = 1,

    /// <summary>"触发生成闪电链": the first bite that finds a monster starts a Lemon chain.</summary>
    ChainLightning = 2,

    /// <summary>"发射激光并生成闪电链": an aimed yellow beam with a chain every lightning interval.</summary>
    LaserChainLightning = 3,

    /// <summary>"发射穿透激光并生成闪电链": a piercing yellow beam with a chain every lightning interval.</summary>
    PierceLaserChainLightning = 4,

    /// <summary>"触发分裂葡萄炸弹": the first bite throws bomblets.</summary>
    SplitGrapeBomb = 5,

    /// <summary>"触发蓄力火龙果子弹": a volley of flying bullets at the first monster in range, then the trap ends.</summary>
    GatherPitayaBullet = 6,

    /// <summary>"触发分裂香蕉攻击": the first bite fans out split bullets.</summary>
    SplitBananaAttack = 7,

    /// <summary>"触发火龙果蓄力激光": curved charged shots at the first monster in range.</summary>
    GatherPitayaLaser = 8,

    /// <summary>"触发葡萄分裂激光": the first bite opens a ring of laser lines.</summary>
    SplitGrapeLaser = 9,
}
