namespace Pipguard.Engine.Content.Format;

/// <summary>A texture page stored as raw RGBA8, top row first.</summary>
public sealed record PageData(string Entry, int Width, int Height, bool Smooth);
