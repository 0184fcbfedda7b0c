namespace Pipguard.Game.Foundation;

/// <summary>
/// The name texts of the sounds, and the synthesised clip that plays each one. Clip names are the recipe names
/// under content/audio; the by-name texts are matched as substrings, so "Sfx_LemonAttack_2" plays the lemon's shot.
/// </summary>
public static class AudioNames
{
    private static readonly (EAudioType Type, string English, string Chinese, string Clip)[] sTable =
    [
        (EAudioType.BGM, "BGM", "背景音乐", "music_lobby"),
        (EAudioType.PickUpFruit, "PickUpFruit", "拿起水果", "pick_up"),
        (EAudioType.PickDownFruit, "PickDownFruit", "放下水果", "place"),
        (EAudioType.UpgradeBtn, "UpgradeBtn", "升级按钮", "level_up"),
        (EAudioType.Intensify, "Intensify", "强化", "merge"),
        (EAudioType.WatermelonAttack, "WatermelonAttack", "西瓜攻击", "shoot_seed"),
        (EAudioType.BananaAttack, "BananaAttack", "香蕉攻击", "shoot_banana"),
        (EAudioType.AvocadoAttack, "AvocadoAttack", "牛油果攻击", "shoot_pit"),
        (EAudioType.ManEatingAttack, "ManEatingAttack", "食人花攻击", "bite"),
        (EAudioType.LemonAttack, "LemonAttack", "柠檬攻击", "shoot_spark"),
        (EAudioType.MonsterBeAttacked, "MonsterBeAttacked", "怪物被攻击", "hit_monster"),
        (EAudioType.GrapeAttack, "GrapeAttack", "葡萄攻击", "shoot_grape"),
        (EAudioType.PitayaAttack, "PitayaAttack", "火龙果攻击", "shoot_petal"),
        (EAudioType.BGM2, "BGM2", "背景音乐2", "music_battle"),
        (EAudioType.Award, "", "", "reward_fly"),
    ];

    /// <summary>Test order of the name match: the battle music before the lobby music, whose text it contains.</summary>
    private static readonly EAudioType[] sMatchOrder =
    [
        EAudioType.BGM2,
        EAudioType.BGM,
        EAudioType.PickUpFruit,
        EAudioType.PickDownFruit,
        EAudioType.UpgradeBtn,
        EAudioType.Intensify,
        EAudioType.WatermelonAttack,
        EAudioType.BananaAttack,
        EAudioType.AvocadoAttack,
        EAudioType.ManEatingAttack,
        EAudioType.LemonAttack,
        EAudioType.MonsterBeAttacked,
        EAudioType.GrapeAttack,
        EAudioType.PitayaAttack,
    ];

    /// <summary>The synthesised clip of each sound, in <see cref="EAudioType"/> order.</summary>
    public static IReadOnlyList<string> ClipNames { get; } = sTable.Select(t => t.Clip).ToArray();

    /// <summary>The first sound, in match order, whose English or Chinese text the name contains.</summary>
    public static EAudioType? TypeOf(string? rAudioName)
    {
        if (string.IsNullOrEmpty(rAudioName))
            return null;
        foreach (var type in sMatchOrder)
        {
            var row = sTable[(int)type];
            if (
                rAudioName.Contains(row.English, StringComparison.Ordinal)
                || rAudioName.Contains(row.Chinese, StringComparison.Ordinal)
            )
                return type;
        }
        return null;
    }
}
