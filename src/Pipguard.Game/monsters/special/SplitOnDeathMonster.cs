namespace Pipguard.Game.Monsters;

/// <summary>Bursts into smaller copies of itself at death; a copy never splits again.</summary>
public abstract class SplitOnDeathMonster : BaseMonster
{
    public const float CopyHpShare = 0.25f;

    protected abstract int CopyCount { get; }

    public override void DeadSkill()
    {
        if (_isDerivativeMonster)
            return;
        var hp = MonsterMath.Round(mMaxHP * CopyHpShare);
        for (var i = 0; i < CopyCount; i++)
            Summon(monsterId, Jitter(Transform.Position), hp);
    }
}
