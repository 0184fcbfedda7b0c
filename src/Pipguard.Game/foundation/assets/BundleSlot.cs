namespace Pipguard.Game.Foundation;

/// <summary>One of the bundles opened at start-up: its label in logs and failure flags, and its shipped path.</summary>
public readonly record struct BundleSlot(string Label, string File);
