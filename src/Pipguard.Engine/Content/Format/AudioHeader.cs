namespace Pipguard.Engine.Content.Format;

/// <summary>The shape of an audio entry, read from its header before any sample is decoded.</summary>
public readonly record struct AudioHeader(int Channels, int SampleRate, int FrameCount, bool Loop);
