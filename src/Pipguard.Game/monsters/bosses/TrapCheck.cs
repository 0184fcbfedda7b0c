using System.Collections;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Bullets;

namespace Pipguard.Game.Monsters;

/// <summary>The trap weaver's reach: for a moment it opens, and every trap it touches then is ended.</summary>
public sealed class TrapCheck : Component, IContactHandler
{
    public const float OpenTime = 2f;

    public int TrapsEnded { get; private set; }

    public bool IsOpen => GetComponent<Collider>() is { Enabled: true };

    protected override void OnStart() => SetOpen(false);

    /// <summary>The area and its look open and close together, so the player sees where traps are at risk.</summary>
    private void SetOpen(bool rOn)
    {
        if (GetComponent<Collider>() is { } area)
            area.Enabled = rOn;
        foreach (var child in Transform.Children)
            child.GameObject.SetActive(rOn);
    }

    public void ShowCheck() => StartRoutine(Check());

    private IEnumerator Check()
    {
        SetOpen(true);
        yield return Wait.Seconds(OpenTime);
        SetOpen(false);
    }

    public void OnContactBegin(Collider other)
    {
        if (other.GetComponent<ITrapBullet>() is not { } trap)
            return;
        trap.BeDestroyedByMonster();
        TrapsEnded++;
    }

    public void OnContactEnd(Collider other) { }
}
