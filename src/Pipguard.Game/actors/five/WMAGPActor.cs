using Pipguard.Engine;
using Pipguard.Game.Battle;
using Pipguard.Game.Bullets;

namespace Pipguard.Game.Actors;

/// <summary>
/// Raises allied ghosts from the level's own wave monsters, at random spots, to hunt the living ones; its super
/// attack raises one special ghost that taunts the monsters around it and explodes at its end.
/// </summary>
public sealed class WMAGPActor : FiveKindActor
{
    public const int MaxGhosts = 50;
    public const int BossFirst = 3000;
    public const int SummonedFirst = 4000;
    public const int SummonedEnd = 5000;

    [Setting]
    public float GhostMoveSpeed = 1f;

    public bool mIsSuperAttacking;
    public readonly List<GhostBullet> ghosts = [];
    public readonly List<int> MonsterId = [];

    protected override void MakePools()
    {
        ghosts.Clear();
        InitMonsterId();
    }

    public void InitMonsterId()
    {
        MonsterId.Clear();
        var table = MonsterManager.Instance?.MonsterCreateExcelData;
        if (table is null)
            return;
        foreach (var wave in table.MonsterCreateInfos)
        {
            foreach (var id in wave.CreateMonsterId)
                TryAddMonsterId(id);
        }
    }

    public void TryAddMonsterId(int id)
    {
        if (id is >= BossFirst and < SummonedEnd || MonsterId.Contains(id))
            return;
        MonsterId.Add(id);
    }

    public override void PrepareToFire() { }

    public override void ShootLogic()
    {
        Fire();
        FiveKit.Trigger(this);
        TurnToReloadState();
    }

    public override void Fire()
    {
        ghosts.RemoveAll(g => !g.Exists());
        for (var i = 0; i < AttackAmount; i++)
        {
            if (ghosts.Count < MaxGhosts && RandomCreateManEatingBullet(false) is { } ghost)
                ghosts.Add(ghost);
        }
        FiveKit.Sound(NormalAttackSoundName);
    }

    /// <summary>A body of a random wave monster at a random spot, taken over by a ghost; none without ids.</summary>
    public GhostBullet? RandomCreateManEatingBullet(bool rSpecial = false)
    {
        // An empty list raises nobody: a wave table of bosses and summoned objects only.
        if (MonsterId.Count == 0 || MonsterManager.Instance is not { } manager)
            return null;
        var spot = FiveKit.RandomSpot();
        var id = MonsterId[Rng.Game.Range(0, MonsterId.Count)];
        if (manager.CreateMonsterById(id) is not { } body)
            return null;
        // The body was counted among the living monsters as it was made; as an ally it must not hold back the
        // early-wave offer, which waits for the field to be nearly clear.
        manager.CurAliveMonsterCount--;
        body.GameObject.Transform.Position = spot;
        var ghost = body.GameObject.AddComponent<GhostBullet>();
        ghost.Init(this, mFruitResourceInfo?.SuperAttackDuration ?? 0f, GhostMoveSpeed, rSpecial);
        return ghost;
    }

    public void RemoveGhost(GhostBullet? ghost)
    {
        if (ghost is not null)
            ghosts.Remove(ghost);
    }

    public override void SuperAttack()
    {
        if (CurTargetMonster is null)
            return;
        if (RandomCreateManEatingBullet(true) is { } ghost)
            ghosts.Add(ghost);
        LetterSuper.CloseOneShot(this, ref mIsSuperAttacking);
        FiveKit.Sound(NormalAttackSoundName);
    }
}
