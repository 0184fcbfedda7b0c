using Pipguard.Engine.Hosting;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;

namespace Pipguard.DevTools.Shots;

/// <summary>
/// A real battle of the first level with one new fruit chosen, summoned once the first pests are on the lane, and
/// pictured in the middle of its skill.
/// </summary>
internal sealed class SummonShotScene(string rName, int rFruit, float rSkillSeconds) : IShotScene
{
    /// <summary>Game seconds before the summon, so pests are there for the skill.</summary>
    private const float PestsInSeconds = 6f;

    private readonly GameStartScene mStart = new(rName);

    public string Name => rName;

    public float Warmup => rSkillSeconds;

    public void Build(HeadlessHost host)
    {
        mStart.Build(host);
        GameData.SelectNewFruitIndex(true, rFruit + "_");
        ShotBattle.Enter(host);
        host.Frame();
        var panel = (ViewGamingPanel)GameManager.Instance!.GamingPanel!;
        panel.CloseUpgradePage();
        GameManager.Instance.GameGaming();
        host.RunSeconds(PestsInSeconds);
        panel.Summon(0);
    }
}
