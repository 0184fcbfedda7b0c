using Pipguard.Game.Data;

namespace Pipguard.Game.Progression;

/// <summary>The talent table, loaded by its path on first use and kept for the run; rows are reached by index.</summary>
public sealed class TalentData
{
    public const string Path = "Excels/TalentData";

    private static TalentData? sInstance;

    static TalentData() => Engine.StaticState.Register(() => sInstance = null);

    public TalentInfo[] TalentInfos { get; init; } = [];

    public static TalentData Instance
    {
        get
        {
            if (sInstance is null || sInstance.TalentInfos.Length == 0)
                sInstance = ExcelDataManager.Instance?.LoadTable(l => new TalentData
                {
                    TalentInfos = l.Rows(Path, TalentInfo.Read),
                });
            return sInstance ?? new TalentData();
        }
    }

    /// <summary>Uses the given rows instead of the shipped table.</summary>
    public static void Use(TalentData rData) => sInstance = rData;

    /// <summary>The row at the index, clamped into the table.</summary>
    public TalentInfo? GetSignData(int talentID) =>
        TalentInfos.Length == 0 ? null : TalentInfos[Math.Clamp(talentID, 0, TalentInfos.Length - 1)];
}
