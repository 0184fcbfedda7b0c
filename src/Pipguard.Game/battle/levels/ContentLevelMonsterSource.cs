/*
 * Turns a wave table number into wave rows and a monster id into a scene object for the level map.
 * CreateFigure looks the id up through NameOf, tries two template sources with that name, and
 * passes to FromArt only when both give nothing. Monster names and animation clips are kept in
 * fields after their first load, while waves are read again on each call. Table load failures are
 * logged here and become empty results instead of reaching the map.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Engine.Content;
using Pipguard.Engine.Platform;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

/// <summary>
/// The shipped waves and monsters. A figure is the animated child of the monster's template; a monster whose
/// template is not in the bundles yet is drawn from its art, or from a pest of its kind when it has none, so a
/// marker never stands empty.
/// </summary>
public sealed class ContentLevelMonsterSource(AssetCatalog rCatalog) : ILevelMonsterSource
{
    private const string LogPrefix = "[LevelChooseManager] ";

    /// <summary>Figures drawn from art are shrunk to fit a marker; bosses are drawn twice as big.</summary>
    public const float FigureScale = 0.5f;
    public const float BossFigureScale = 0.36f;

    private static readonly string[] sPestLooks = ["slime", "mushroom", "beetle", "snail", "aphid", "spider", "worm"];
    private static readonly string[] sBossLooks = ["ladybird_king", "stag_beetle", "giant_mole", "queen_wasp"];
    private static readonly HashSet<string> sFlyers = ["wasp", "moth", "queen_wasp"];

    private readonly Dictionary<int, string> mNames = [];
    private AnimationLibrary? mClips;
    private bool mNamesRead;

    public IReadOnlyList<MonsterWaveCreateInfo> Waves(int rTable)
    {
        try
        {
            return new ExcelDataManager(rCatalog.Table).LoadWaves(TablePaths.LevelWaves(rTable)).MonsterCreateInfos;
        }
        catch (TableLoadException e)
        {
            Log.Error(LogPrefix + "关卡波次表读取失败: " + e.Message);
            return [];
        }
    }

    public GameObject? CreateFigure(int rMonsterId, Transform rParent)
    {
        var name = NameOf(rMonsterId);
        if (name is null)
            return null;
        // The catalog is asked when there is no resource manager or it returns null for this
        // monster.
        var template =
            ABResourceManager.Instance?.LoadMonster(rMonsterId, name)
            ?? rCatalog.Template(ABResourceManager.MonsterAssetName(rMonsterId, name));
        if (template is not null)
        {
            // The search includes inactive children; a template without an Animator is
            // instantiated whole.
            var animated = template.GetComponentInChildren<Animator>(true)?.GameObject ?? template;
            return EngineObject.Instantiate(animated, rParent);
        }
        return FromArt(rMonsterId, name, rParent);
    }

    private string? NameOf(int rMonsterId)
    {
        if (!mNamesRead)
        {
            // Set before the read, so a failing table is logged once and not retried; ids without
            // a name then yield no figure.
            mNamesRead = true;
            try
            {
                foreach (var row in new ExcelDataManager(rCatalog.Table).LoadMonsterInfo().MonsterInfoList)
                    mNames[row.ID] = row.Name;
            }
            catch (TableLoadException e)
            {
                Log.Error(LogPrefix + "怪物表读取失败: " + e.Message);
            }
        }
        return mNames.GetValueOrDefault(rMonsterId);
    }

    private GameObject? FromArt(int rMonsterId, string rName, Transform rParent)
    {
        var isBoss = rMonsterId >= 3000 && rMonsterId < 4000;
        // Only the part before the first underscore picks the rig: "Slime_02" gives "slime".
        var look = rName.Split('_')[0].ToLowerInvariant();
        var rig = rCatalog.Rig(look);
        if (rig is null)
        {
            var looks = isBoss ? sBossLooks : sPestLooks;
            // The remainder ties an id to one fallback look: boss 3005 % 4 = 1 gives
            // "stag_beetle".
            look = looks[rMonsterId % looks.Length];
            rig = rCatalog.Rig(look);
        }
        if (rig is null)
            return null;
        var go = new GameObject(look);
        go.Transform.SetParent(rParent, false);
        var scale = isBoss ? BossFigureScale : FigureScale;
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        RigBuilder.Build(go, rig, LevelChooseObj.FigureSortingLayer);
        // While the core bundle is absent this stays null and is tried again for the next figure.
        mClips ??= rCatalog.Bundle("core") is { } core ? AnimationLibrary.Load(core) : null;
        // The boss test comes first, so a boss whose look is in sFlyers still gets the "boss"
        // controller.
        var controller = mClips?.Controller(
            isBoss ? "boss"
            : sFlyers.Contains(look) ? "flyer"
            : "monster"
        );
        if (controller is not null)
            go.AddComponent<Animator>().Controller = controller;
        return go;
    }
}
