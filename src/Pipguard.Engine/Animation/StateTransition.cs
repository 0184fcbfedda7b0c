namespace Pipguard.Engine.Animation;

/// <summary>
/// A way out of a state: taken when every condition holds and, with an exit time, once the state has played that
/// many times its clip's length (1 = at the end; past 1 for loops). Duration cross-fades in seconds.
/// </summary>
public sealed record StateTransition(
    string To,
    IReadOnlyList<TransitionCondition> Conditions,
    float? ExitTime = null,
    float Duration = 0f,
    bool CanTransitionToSelf = false
);
