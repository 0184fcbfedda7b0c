using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Engine.Hosting;
using Pipguard.Engine.Rendering;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Monsters;

namespace Pipguard.DevTools.Shots;

/// <summary>
/// Every monster of the table as the battle makes it, from its template, on its own clips: pests, elites and
/// summoned objects in rows above, the twenty bosses below, and one pest in the red of a fresh hit. Each stands
/// still in its place: its own behaviour is switched off, so only its looks play.
/// </summary>
internal sealed class MonsterSheetScene : IShotScene
{
    private const int PestColumns = 7;
    private const float PestScale = 0.72f;
    private const float PestStepX = 1.55f;
    private const float PestStepY = 1.75f;
    private const float PestTopY = 8.2f;

    private const int BossColumns = 5;
    private const float BossScale = 0.5f;
    private const float BossStepX = 2.2f;
    private const float BossStepY = 2.2f;
    private const float BossTopY = -2.6f;

    public string Name => "monsters";

    public float Warmup => 0.8f;

    public void Build(HeadlessHost host)
    {
        var catalog = host.World.Service<AssetCatalog>();
        var rows = new ExcelDataManager(catalog.Table).LoadMonsterInfo().MonsterInfoList;
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.Background = Color.FromHex("#BFE3A0");
        var pests = rows.Where(r => !MonsterIds.IsBossOnly(r.ID)).ToList();
        var bosses = rows.Where(r => MonsterIds.IsBossOnly(r.ID)).ToList();
        for (var i = 0; i < pests.Count; i++)
        {
            var at = new Vector3(
                (i % PestColumns - (PestColumns - 1) / 2f) * PestStepX,
                PestTopY - i / PestColumns * PestStepY,
                0
            );
            var monster = Place(catalog, pests[i], at, PestScale);
            if (i == 1)
                monster?.RedBlink();
        }
        for (var i = 0; i < bosses.Count; i++)
        {
            var at = new Vector3(
                (i % BossColumns - (BossColumns - 1) / 2f) * BossStepX,
                BossTopY - i / BossColumns * BossStepY,
                0
            );
            Place(catalog, bosses[i], at, BossScale);
        }
    }

    private static BaseMonster? Place(AssetCatalog rCatalog, MonsterInfo rRow, Vector3 rAt, float rScale)
    {
        var template =
            rCatalog.Template(ABResourceManager.MonsterAssetName(rRow.ID, rRow.Name))
            ?? throw new InvalidOperationException($"no template for monster {rRow.ID}");
        var go = EngineObject.Instantiate(template);
        go.Transform.Position = rAt;
        go.Transform.LocalScale *= rScale;
        var monster = go.GetComponent<BaseMonster>();
        monster?.Init(rRow.Hp, false, 0f);
        monster?.Enabled = false;
        return monster;
    }
}
