using Pipguard.Engine;
using Pipguard.Game.Bullets;

namespace Pipguard.Game.Actors;

/// <summary>
/// Black holes at random spots that wait for a monster, then pull and hurt everything near; with every hole out a
/// shot moves a waiting one instead. In its super attack every hole is bigger and stronger.
/// </summary>
public sealed class WALGPActor : FiveKindActor
{
    public const float HighestSpotY = 6f;

    [Setting]
    public int MaxTrapAmount = 6;

    public bool mIsSuperAttacking;
    private ProjectilePool? BulletPool;

    public ProjectilePool? Pool => BulletPool;

    protected override void MakePools()
    {
        BulletPool = PoolOf(bulletTemplate?.GameObject, MaxTrapAmount, rGrows: false);
    }

    public GameObject? GetBullet() => BulletPool?.Get();

    public override void StepUpdate()
    {
        base.StepUpdate();
        if (LetterSuper.TickLasting(this, ref mIsSuperAttacking))
            SwitchAll(false);
    }

    public override void ShootLogic()
    {
        FiveKit.Trigger(this);
        Fire();
        TurnToReloadState();
    }

    /// <summary>
    /// With every hole out, a shot scans the pool from the position equal to the shots made so far for a hole still
    /// waiting; each hole passed over counts as one more shot, and reaching the end of the pool ends the attack.
    /// </summary>
    public override void Fire()
    {
        FiveKit.Sound(NormalAttackSoundName);
        if (BulletPool is null)
            return;
        for (var shot = 0; shot < AttackAmount; shot++)
        {
            if (GetBullet() is { } go)
            {
                go.SetActive(true);
                go.GetComponent<BlackHoleTrap>()?.Init(this, mIsSuperAttacking);
                go.Transform.Position = FiveKit.RandomSpot(HighestSpotY);
                continue;
            }
            var objects = BulletPool.Objects;
            var moved = false;
            for (; shot < objects.Count; shot++)
            {
                if (objects[shot].GetComponent<BlackHoleTrap>() is { HasTriggered: false } waiting)
                {
                    waiting.Transform.Position = FiveKit.RandomSpot(HighestSpotY);
                    moved = true;
                    break;
                }
            }
            if (!moved)
                return;
        }
    }

    private void SwitchAll(bool rSpecial)
    {
        if (BulletPool is null)
            return;
        foreach (var hole in BulletPool.Active<BlackHoleTrap>())
            hole.SwitchSpecialMode(rSpecial);
    }

    public override void SuperAttack()
    {
        if (!mIsSuperAttacking)
        {
            mIsSuperAttacking = true;
            SwitchAll(true);
        }
        if (LetterSuper.ReloadPaced(this, false))
            Fire();
    }
}
