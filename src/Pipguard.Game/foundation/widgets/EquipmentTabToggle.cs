namespace Pipguard.Game.Foundation;

/// <summary>A sub-tab of the hero and equipment screens.</summary>
public sealed class EquipmentTabToggle : SelectMarkToggle;
