namespace Pipguard.DevTools.Shots;

/// <summary>Every scene `shot` knows, by name.</summary>
internal static class ShotScenes
{
    public static readonly IShotScene[] All = [new CastScene(), new MonsterSheetScene()];
}
