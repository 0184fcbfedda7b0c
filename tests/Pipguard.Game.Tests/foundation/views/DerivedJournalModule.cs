namespace Pipguard.Game.Tests.Foundation.Views;

/// <summary>A module of a class derived from another, which an exact-class module lookup must pass over.</summary>
public sealed class DerivedJournalModule : JournalModule;
