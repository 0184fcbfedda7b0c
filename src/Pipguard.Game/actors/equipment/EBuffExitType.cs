namespace Pipguard.Game.Actors;

/// <summary>How a buff ends: by something that triggers it off, or by its own clock.</summary>
public enum EBuffExitType
{
    Trigger = 0,
    CountTime = 1,
}
