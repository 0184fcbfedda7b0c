namespace Pipguard.Engine.Platform;

/// <summary>The kind of linked account. The numbers are stored in the player's data, so they never change.</summary>
public enum AccountKind
{
    None = 0,
    Google = 1,
    Apple = 2,
}
