namespace Pipguard.Game.Progression;

/// <summary>The free starting home: sturdy, without an attack.</summary>
public sealed class NutWorkHome : BaseWorkHome;
