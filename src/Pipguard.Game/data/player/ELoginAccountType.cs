namespace Pipguard.Game.Data;

/// <summary>The kind of the signed-in account, stored as its number.</summary>
public enum ELoginAccountType
{
    None = 0,
    Google = 1,
    AppleID = 2,
}
