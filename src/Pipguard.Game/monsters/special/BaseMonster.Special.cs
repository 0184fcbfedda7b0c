using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;

namespace Pipguard.Game.Monsters;

/// <summary>What the special monsters and bosses share: their own walks, the home probe, summons and the hit box.</summary>
public partial class BaseMonster
{
    /// <summary>A summoned copy lands this far to either side of its maker and up to this far above it.</summary>
    public const float JitterX = 2f;
    public const float JitterY = 2f;

    /// <summary>A boss flares its warning this long before a skill lands, so the player sees it coming.</summary>
    public const float WarningLead = 0.85f;

    public const string WarningTrigger = "Skill";

    /// <summary>Waits out a skill's delay, showing the warning clip over its last moments.</summary>
    protected IEnumerator WarnAndWait(float rSeconds)
    {
        var lead = MathF.Min(WarningLead, rSeconds);
        yield return Wait.Seconds(rSeconds - lead);
        Trigger(WarningTrigger);
        yield return Wait.Seconds(lead);
    }

    /// <summary>How far one walking step moves this monster now.</summary>
    protected float StepLength => mMoveSpeed * SpeedValue * Time.FixedDeltaTime;

    protected static float MonsterRadius => MonsterBattle.Current?.MonsterRadius ?? 0f;

    /// <summary>One step straight down the lane, without the plain walk's home check; a stopped monster stays put.</summary>
    protected void StepDown()
    {
        var length = StepLength;
        if (length != 0f)
            Transform.Position -= Vector3.UnitY * length;
    }

    /// <summary>Whether the home lies within <paramref name="rLength"/> straight below the monster.</summary>
    protected bool HomeBelow(float rLength)
    {
        var p = Transform.Position;
        return FeelsHome(new Vector2(p.X, p.Y), rLength);
    }

    protected bool HomeAlong(Vector3 rDirection, float rLength)
    {
        var p = Transform.Position;
        return Physics.Raycast(
            new Vector2(p.X, p.Y),
            new Vector2(rDirection.X, rDirection.Y),
            rLength,
            Layers.MaskOf(Layers.PlayerHome)
        )
            is not null;
    }

    /// <summary>The monster's hit box on or off: off, it can be neither touched nor found.</summary>
    public void SetColliderEnabled(bool rOn)
    {
        if (GetComponent<Collider>() is { } collider)
            collider.Enabled = rOn;
    }

    /// <summary>
    /// A summoned copy of <paramref name="rId"/> at a point, set up with <paramref name="rHp"/> (0 takes its row's);
    /// none when the battle has no template for the id.
    /// </summary>
    protected static BaseMonster? Summon(int rId, Vector3 rAt, int rHp)
    {
        var made = MonsterBattle.Current?.CreateMonsterById(rId);
        if (made is null)
            return null;
        made.Transform.Position = rAt;
        made.Init(rHp, true, 0f);
        return made;
    }

    /// <summary>A point about <paramref name="rAround"/>, a little to the side and above, kept inside the lane.</summary>
    public static Vector3 Jitter(Vector3 rAround) =>
        new(
            Math.Clamp(rAround.X + Rng.Game.Range(-JitterX, JitterX), -SummonLaneHalfWidth, SummonLaneHalfWidth),
            rAround.Y + Rng.Game.Range(0f, JitterY),
            rAround.Z
        );

    protected Vector3 CenterPosition => center.Exists() ? center!.Position : Transform.Position;

    /// <summary>Sets the animator's playback to the monster's speed factor, as the statuses do.</summary>
    protected void SyncAnimatorSpeed()
    {
        if (Animator is { } animator)
            animator.Speed = SpeedValue;
    }

    /// <summary>
    /// Turns the look (the first child) to face the other way, as a half turn about the upright would: the
    /// drawing is mirrored across its own origin, leaving the hit box and aim points where they are.
    /// </summary>
    protected void SetLookMirrored(bool rMirrored)
    {
        if (Transform.Children.Count == 0)
            return;
        var look = Transform.Children[0];
        var s = look.LocalScale;
        look.LocalScale = new Vector3(rMirrored ? -MathF.Abs(s.X) : MathF.Abs(s.X), s.Y, s.Z);
    }

    protected void Trigger(string rName) => Animator?.SetTrigger(rName);

    /// <summary>The monster's own speed factor, which special monsters raise and set back.</summary>
    public float OwnSpeedFactor
    {
        get => _spSpeed;
        set => _spSpeed = value;
    }

    public float MoveSpeedValue
    {
        get => mMoveSpeed;
        set => mMoveSpeed = value;
    }

    public bool CanAct => _canActive;

    public IReadOnlyList<BaseMonster> Summoned => _currentCreateMonsterList;

    /// <summary>The ice floor marks a skater and lets it go; a monster that stops skating thaws its pose.</summary>
    public void SetSkating(bool rOn)
    {
        Skating = rOn;
        if (Animator is { } animator)
            animator.Speed = rOn ? 0f : 1f;
    }
}
