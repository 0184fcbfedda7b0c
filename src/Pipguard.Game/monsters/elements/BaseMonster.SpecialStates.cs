using System.Numerics;
using System.Runtime.CompilerServices;
using Pipguard.Engine.Tweening;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Monsters;

// The timed special states a hit starts: stun, push-back, imprisonment and sluggishness.
public partial class BaseMonster
{
    public const float StunSeconds = 2f;
    public const float PushbackSeconds = 0.2f;
    public const float ImprisonSeconds = 0.5f;
    public const float SluggishSeconds = 0.5f;

    /// <summary>Each push-back step moves the monster this share of the push direction.</summary>
    public const float PushbackStep = 0.2f;
    public const float PushbackMinX = -4.5f;
    public const float PushbackMaxX = 4.5f;
    public const float PushbackMinY = -5f;
    public const float PushbackMaxY = 9.5f;

    public const float SluggishFactor = 0.5f;

    private readonly SpecialStateTable mSpecialStates = new();

    public bool HasSpecialState(EAttackSpecialState rState) => mSpecialStates.TryGet(rState, out var s) && s.isWorking;

    partial void SpecialState(IAttackHit rAttackAbility)
    {
        if (rAttackAbility is not AttackAbility a || MonsterIds.IsBossOnly(monsterId))
            return;
        foreach (var state in a.SpecialStates)
        {
            switch (state)
            {
                case EAttackSpecialState.Stun:
                    RestartStun(StunSeconds);
                    break;
                case EAttackSpecialState.Pushback:
                    // The running push follows the direction of the hit that started it last.
                    mPushDir = a.PushDir;
                    StartState(state, PushbackSeconds, mPushStep ??= PushStep, mPushEnd ??= PushEnd);
                    break;
                case EAttackSpecialState.Imprison:
                    StartState(state, ImprisonSeconds, mImprisonStep ??= ImprisonStep, mImprisonEnd ??= ImprisonEnd);
                    break;
                case EAttackSpecialState.Sluggish:
                    StartState(state, SluggishSeconds, mSluggishStep ??= SluggishStep, mSluggishEnd ??= SluggishEnd);
                    break;
            }
        }
    }

    partial void RestartStun(float rDuration) =>
        StartState(EAttackSpecialState.Stun, rDuration, mStunStep ??= StunStep, mStunEnd ??= StunEnd);

    // A crowd under a storm takes a stun or a push with nearly every hit: each state's two actions are made once
    // per monster and handed to every start of that state.
    private Vector3 mPushDir;
    private Action? mPushStep;
    private Action? mPushEnd;
    private Action? mImprisonStep;
    private Action? mImprisonEnd;
    private Action? mSluggishStep;
    private Action? mSluggishEnd;
    private Action? mStunStep;
    private Action? mStunEnd;

    private void PushStep()
    {
        // The push leaves the animator's pace alone while it lasts.
        _pushBackSpeed = 0f;
        var dir = mPushDir;
        var p = Transform.Position;
        var to = new Vector3(
            Math.Clamp(p.X + PushbackStep * dir.X, PushbackMinX, PushbackMaxX),
            Math.Clamp(p.Y + PushbackStep * dir.Y, PushbackMinY, PushbackMaxY),
            p.Z + PushbackStep * dir.Z
        );
        Transform.Move(to, PushbackSeconds).SetTarget(GameObject);
    }

    private void PushEnd()
    {
        if (mCurMonsterState == EMonsterState.Attack)
            mCurMonsterState = EMonsterState.Move;
        _pushBackSpeed = 1f;
        FollowSpeed();
    }

    private void ImprisonStep()
    {
        _imprisonSpeed = 0f;
        FollowSpeed();
    }

    private void ImprisonEnd()
    {
        _imprisonSpeed = 1f;
        FollowSpeed();
    }

    private void SluggishStep()
    {
        _sluggishSpeed = MathF.Min(SpeedValue, SluggishFactor);
        FollowSpeed();
    }

    private void SluggishEnd()
    {
        _sluggishSpeed = 1f;
        FollowSpeed();
    }

    private void StunStep()
    {
        PlayLook(ElementEff.Stun);
        _stunSpeed = 0f;
        FollowSpeed();
    }

    private void StunEnd()
    {
        StopLook(ElementEff.Stun);
        _stunSpeed = 1f;
        FollowSpeed();
    }

    /// <summary>A running state starts over with the same duration; otherwise a new one begins.</summary>
    private void StartState(EAttackSpecialState rState, float rDuration, Action rEachStep, Action rAtEnd)
    {
        if (!mSpecialStates.TryGet(rState, out var s))
            mSpecialStates.Add(rState, s = new MonsterSpecialState());
        s.InitDate(rDuration, rEachStep, rAtEnd);
    }

    partial void SpecialStatesStep()
    {
        var table = mSpecialStates;
        if (table.Count == 0)
            return;
        // A state's step may start another on this monster, which first steps at the next pass: the pass walks
        // the states held when it began. There is one of each kind at most, so they fit on the stack.
        var held = new HeldStates();
        Span<MonsterSpecialState?> states = table.Count <= HeldStatesCap ? held : new MonsterSpecialState?[table.Count];
        var n = 0;
        for (var i = 0; i < table.Slots; i++)
        {
            if (table.At(i) is { } s)
                states[n++] = s;
        }
        foreach (var s in states[..n])
            s!.FixedUpdateState();
        for (var i = 0; i < table.Slots; i++)
        {
            if (table.At(i) is { isWorking: false })
                table.RemoveAt(i);
        }
    }

    private const int HeldStatesCap = 8;

    [InlineArray(HeldStatesCap)]
    private struct HeldStates
    {
        private MonsterSpecialState? mFirst;
    }
}
