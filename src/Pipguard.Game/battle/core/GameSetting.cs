namespace Pipguard.Game.Battle;

/// <summary>Battle constants shared by the home and the actors.</summary>
public static class GameSetting
{
    /// <summary>The default home HP before the chosen work home's row replaces it at a battle's start.</summary>
    public const int DefaultBaseMaxHP = 1000;

    /// <summary>No actor reloads faster than this, in seconds.</summary>
    public const float MinColdDown = 0.3f;

    static GameSetting() => Engine.StaticState.Register(() => BaseMaxHP = DefaultBaseMaxHP);

    /// <summary>
    /// The home's base max HP of the current battle; the talent and gem shares of the home are percentages of it.
    /// </summary>
    public static int BaseMaxHP { get; set; } = DefaultBaseMaxHP;
}
