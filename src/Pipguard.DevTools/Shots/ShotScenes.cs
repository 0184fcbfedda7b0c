namespace Pipguard.DevTools.Shots;

/// <summary>Every scene `shot` knows, by name.</summary>
internal static class ShotScenes
{
    public static readonly IShotScene[] All =
    [
        new CastScene(),
        new LobbyScene("lobby", 2),
        new LobbyScene("lobby-frost", 24),
        new LobbyScene("lobby-starlit", 63),
        new MonsterSheetScene(),
        new BattleScene("battle", rCards: false),
        new BattleScene("cards", rCards: true),
    ];
}
