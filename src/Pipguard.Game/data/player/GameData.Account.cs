using Pipguard.Engine.Platform;

namespace Pipguard.Game.Data;

public static partial class GameData
{
    public static bool IsLogin
    {
        get => ReadBool("IsLogin");
        set => WriteBool("IsLogin", value);
    }

    public static ELoginAccountType LoginAccountType
    {
        get =>
            ReadInt("LoginAccountType") is var kind && Enum.IsDefined((ELoginAccountType)kind)
                ? (ELoginAccountType)kind
                : ELoginAccountType.None;
        set => WriteInt("LoginAccountType", (int)value);
    }

    /// <summary>Nothing in the game writes a name; the rank list shows it when there is one.</summary>
    public static string PlayerName
    {
        get => GetData("PlayerName");
        set => SetData("PlayerName", value);
    }

    public static int PlayerIconIndex(bool rSet, int rValue) => IntAccess("PlayerIconIndex", rSet, rValue);

    /// <summary>Stamped by each cloud save.</summary>
    public static string LastRemoteSaveTime
    {
        get => GetData("LastRemoteSaveTime");
        set => SetData("LastRemoteSaveTime", value);
    }

    public static bool IsNeedMergeConfirm
    {
        get => ReadBool("IsNeedMergeConfirm", true);
        set => WriteBool("IsNeedMergeConfirm", value);
    }

    public static bool IsNeedDiamondConfirm
    {
        get => ReadBool("IsNeedDiamondConfirm", true);
        set => WriteBool("IsNeedDiamondConfirm", value);
    }

    /// <summary>
    /// Whether the opening cartoon is still to be played. A device-local flag that bypasses the save dictionary,
    /// stored inverted: 0 or absent means play it, 1 means it was seen.
    /// </summary>
    public static bool OpeningCartoon
    {
        get => Prefs.GetInt("OpeningCartoon") == 0;
        set => Prefs.SetInt("OpeningCartoon", value ? 0 : 1);
    }
}
