namespace Pipguard.Game.Actors;

/// <summary>The five elements an actor's shots may carry.</summary>
public enum EElementType
{
    Fire = 0,
    Ice = 1,
    Toxic = 2,
    Light = 3,
    Electric = 4,
}
