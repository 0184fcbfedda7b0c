namespace Pipguard.Game;

/// <summary>Names the game's assembly, so tools can register its component classes with the template loader.</summary>
public static class GameAssembly
{
    public static System.Reflection.Assembly Assembly => typeof(GameAssembly).Assembly;
}
