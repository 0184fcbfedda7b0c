using Pipguard.Engine;

namespace Pipguard.Game.Battle;

/// <summary>A special mode's stored record: a record level and a wave number joined by "-".</summary>
public static class ModeRecord
{
    public const string Default = "1-1";
    public const string FirstFreeDefault = "1-1-1-1";

    /// <summary>The integer before the first "-"; 1 when the text does not hold one.</summary>
    public static int Level(string rRecord) => Part(rRecord, 0);

    /// <summary>The integer after the first "-"; 1 when the text does not hold one.</summary>
    public static int Wave(string rRecord) => Part(rRecord, 1);

    public static string Make(int rLevel, int rWave) => Invariant.Text(rLevel) + "-" + Invariant.Text(rWave);

    /// <summary>A finished battle: the next record level, from its first wave.</summary>
    public static string NextLevel(string rRecord) => Make(Level(rRecord) + 1, 1);

    private static int Part(string rRecord, int rIndex)
    {
        var parts = rRecord.Split('-');
        return parts.Length > rIndex && Invariant.TryParseInt(parts[rIndex], out var value) ? value : 1;
    }
}
