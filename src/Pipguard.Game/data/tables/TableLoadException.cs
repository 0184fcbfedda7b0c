namespace Pipguard.Game.Data;

/// <summary>A table the game cannot start without is missing or unusable; start-up stops with this message.</summary>
public sealed class TableLoadException(string message) : Exception(message);
