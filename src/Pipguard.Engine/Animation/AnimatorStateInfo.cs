namespace Pipguard.Engine.Animation;

/// <summary>
/// Where an animator is: the state, its tag, and how many clip lengths it has played (0..1 in the first pass,
/// past 1 for a loop that has wrapped or a clip holding its end).
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, string Tag, float NormalizedTime, float Length, bool Loop)
{
    public bool IsName(string name) => Name == name;

    public bool IsTag(string tag) => Tag == tag;
}
