namespace Pipguard.Game.Foundation;

/// <summary>The gem and wall tabs of the home-and-gem screen.</summary>
public sealed class HomeAndGemToggle : SelectMarkToggle;
