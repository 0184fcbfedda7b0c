namespace Pipguard.Game.Actors;

/// <summary>A skill script: a caller and its text parameters in, whether it ran out.</summary>
public delegate bool ScriptParameter(object? rCaller, string[] rParameters);
