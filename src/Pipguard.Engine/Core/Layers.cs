namespace Pipguard.Engine;

/// <summary>
/// The named physics and drawing layers, by index, with masks. Names are fixed so content can refer to them.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 5;
    public const int Monster = 8;
    public const int PlayerHome = 9;
    public const int WorkPlace = 10;
    public const int Bullet = 11;
    public const int Actor = 12;
    public const int Effect = 13;

    private static readonly string[] sNames =
    [
        "Default",
        "TransparentFX",
        "IgnoreRaycast",
        "",
        "Water",
        "UI",
        "",
        "",
        "Monster",
        "PlayerHome",
        "WorkPlace",
        "Bullet",
        "Actor",
        "Effect",
    ];

    public static string NameOf(int layer) => layer >= 0 && layer < sNames.Length ? sNames[layer] : "";

    /// <summary>The layer index of a name, or -1.</summary>
    public static int FromName(string name) => Array.IndexOf(sNames, name) is var i && name.Length > 0 ? i : -1;

    public static int Mask(params string[] names)
    {
        var mask = 0;
        foreach (var n in names)
        {
            var i = FromName(n);
            if (i >= 0)
                mask |= 1 << i;
        }
        return mask;
    }

    public static int MaskOf(int layer) => 1 << layer;

    public const int All = -1;
}
