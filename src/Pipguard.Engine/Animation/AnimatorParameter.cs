namespace Pipguard.Engine.Animation;

/// <summary>A named input of a controller and the value it starts with (0 or 1 for bools).</summary>
public sealed record AnimatorParameter(string Name, ParameterKind Kind, float Default = 0f);
