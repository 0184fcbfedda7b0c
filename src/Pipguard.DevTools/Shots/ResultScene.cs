using Pipguard.DevTools.Play;
using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Engine.Hosting;
using Pipguard.Game.Battle;

namespace Pipguard.DevTools.Shots;

/// <summary>
/// A result screen reached the way a player reaches it: the game started from a new save and a level played by
/// the automatic player until the victory or the defeat screen stands. The victory is level 1's. A new player's
/// fruits hold level 1's monsters off the home, so the defeat is fought on a later level: the home is left with a
/// single hit point once the fighting starts and the revive is declined, so the first monster to reach it ends
/// the battle through the real fall, offer and defeat sequence.
/// </summary>
internal sealed class ResultScene(string rName, BattleResult rResult) : IShotScene
{
    /// <summary>Hit points the home keeps when a defeat is wanted: one blow and it falls.</summary>
    private const float DefeatHomeHp = 1f;

    /// <summary>A level whose monsters reach the home of a new player's field.</summary>
    private const int DefeatLevel = 5;

    private bool mHomeWeakened;

    public string Name => rName;

    /// <summary>Long enough for the panel's entrance and its reward counts to settle.</summary>
    public float Warmup => 2f;

    public void Build(HeadlessHost host)
    {
        // The game opens its bundles itself, from the folder the shot reads, exactly as on a desktop.
        host.World.SetService(new AssetCatalog());
        host.FailOnErrorLog = false;
        mHomeWeakened = false;
        var wantDefeat = rResult == BattleResult.Defeat;
        var options = new PlayOptions
        {
            Level = wantDefeat ? DefeatLevel : 1,
            Seed = 1,
            Revive = wantDefeat ? ReviveChoice.Decline : ReviveChoice.Video,
        };
        var session = HeadlessPlay.Run(host, options, wantDefeat ? WeakenHome : null, ResultStands);
        if (!ResultStands())
            throw new InvalidOperationException(
                $"shot {Name}: no {rResult} screen; the battle ended {string.Join(", ", session.Figures())}"
            );
        foreach (var error in host.Errors)
            Console.Error.WriteLine($"{Name}: error logged: {error.Message}");
    }

    private void WeakenHome(HeadlessHost rHost)
    {
        if (mHomeWeakened || GameManager.Instance?.CurStatus != EGameStatus.Gaming)
            return;
        if (rHost.World.FindObjectOfType<ConstructionHome>() is not { } home || home.MaxHP <= 0)
            return;
        home.CurHP = DefeatHomeHp;
        home.CurArmorValue = 0f;
        mHomeWeakened = true;
    }

    private bool ResultStands() =>
        rResult == BattleResult.Victory ? Standing<ViewGameCompletePanel>() : Standing<ViewGameFailPanel>();

    private static bool Standing<T>()
        where T : Component => World.Current?.FindObjectsOfType<T>().Any(c => c.IsActiveAndEnabled) == true;
}
