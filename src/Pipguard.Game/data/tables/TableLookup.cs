namespace Pipguard.Game.Data;

/// <summary>Finds a baked table by resource path ("Excels/FruitData"); null when the content has no such table.</summary>
public delegate TableAsset? TableLookup(string path);
