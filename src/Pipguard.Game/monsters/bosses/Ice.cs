using System.Collections;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;

namespace Pipguard.Game.Monsters;

/// <summary>
/// The ice floor: monsters that step on it skate down fast in a frozen pose. Whoever leaves it, or is on it when
/// it melts, thaws, also one that has reached the home meanwhile, so no monster keeps a frozen pose for good.
/// </summary>
public sealed class Ice : Component, IContactHandler
{
    public const int SkaterBossId = 3012;

    public List<BaseMonster> skatingMonsters = [];

    public void OnContactBegin(Collider other)
    {
        if (other.GameObject.Layer != Layers.Monster || other.GetComponent<BaseMonster>() is not { } m)
            return;
        if (m.monsterId == SkaterBossId || m.CurMonsterState == EMonsterState.Attack || m.IsDead)
            return;
        m.SetSkating(true);
        if (!skatingMonsters.Contains(m))
            skatingMonsters.Add(m);
    }

    public void OnContactEnd(Collider other)
    {
        if (other.GetComponent<BaseMonster>() is not { } m)
            return;
        Release(m);
        skatingMonsters.Remove(m);
    }

    private static void Release(BaseMonster rMonster)
    {
        if (rMonster.Exists() && rMonster.Skating)
            rMonster.SetSkating(false);
    }

    public void DelayDestroy(float delay)
    {
        foreach (var m in skatingMonsters)
            Release(m);
        StartRoutine(Melt(delay));
    }

    private IEnumerator Melt(float rDelay)
    {
        yield return Wait.Seconds(rDelay);
        Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        foreach (var m in skatingMonsters)
            Release(m);
        skatingMonsters.Clear();
    }
}
