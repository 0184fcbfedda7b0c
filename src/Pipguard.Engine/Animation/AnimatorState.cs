namespace Pipguard.Engine.Animation;

/// <summary>A state of a controller: a clip, how fast it plays, a tag game code can ask for, and its ways out.</summary>
public sealed record AnimatorState(
    string Name,
    AnimationClip Clip,
    float Speed,
    string Tag,
    IReadOnlyList<StateTransition> Transitions
);
