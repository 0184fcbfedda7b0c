namespace Pipguard.Engine.Rendering;

/// <summary>Named drawing layers, back to front. Content names them; an unknown name draws on "Default".</summary>
public static class SortingLayers
{
    private static readonly string[] sOrder =
    [
        "Background",
        "Ground",
        "Default",
        "Shadow",
        "WorkPlace",
        "Actor",
        "Monster",
        "Bullet",
        "Effect",
        "Top",
        "UI",
    ];

    private static readonly Dictionary<string, int> sIndex = Build();

    public static IReadOnlyList<string> Names => sOrder;

    /// <summary>Back-to-front rank of a layer name.</summary>
    public static int Rank(string? name) =>
        name is not null && sIndex.TryGetValue(name, out var i) ? i : sIndex["Default"];

    public static bool Exists(string name) => sIndex.ContainsKey(name);

    private static Dictionary<string, int> Build()
    {
        var map = new Dictionary<string, int>();
        for (var i = 0; i < sOrder.Length; i++)
            map[sOrder[i]] = i;
        return map;
    }
}
