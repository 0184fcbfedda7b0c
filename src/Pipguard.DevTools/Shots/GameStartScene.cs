using Pipguard.Engine.Content;
using Pipguard.Engine.Hosting;
using Pipguard.Game;
using Pipguard.Game.Data;

namespace Pipguard.DevTools.Shots;

/// <summary>
/// The real game from its launch scene to the standing lobby, as a player's second start shows it: nothing is
/// built by hand. A player record can be given (the highest level, with a best wave and a purse), and the
/// next-world arrow can be pressed by pointer before the picture.
/// </summary>
internal sealed class GameStartScene(string rName, bool rNextWorld = false, int? rMaxLevel = null) : IShotScene
{
    /// <summary>Game time the start may take at most before the shot gives up.</summary>
    private const float StartLimitSeconds = 30f;

    /// <summary>Bundles open on worker threads; a little real time per frame lets them keep up with the manual clock.</summary>
    private const int RealMillisecondsPerFrame = 2;

    /// <summary>The record of a player some way in, as the style sheet shows one.</summary>
    private const int BestWave = 7;
    private const int Coins = 12_400;
    private const int Diamonds = 860;
    private const int Stamina = 25;

    public string Name => rName;

    /// <summary>Long enough for the camera's settle and the cloud cover to be over.</summary>
    public float Warmup => 1.5f;

    public void Build(HeadlessHost host)
    {
        // The game opens its bundles itself, from the folder the shot reads, exactly as on a desktop.
        host.World.SetService(new AssetCatalog());
        // Errors still surface on the console; a picture of a flawed start is what the shot is for.
        host.FailOnErrorLog = false;
        // Automated runs skip the one-time cartoon, as a second start does.
        GameData.OpeningCartoon = false;
        if (rMaxLevel is { } level)
        {
            GameData.MaxGameLevel = level;
            GameData.SetTargetLevelMaxGameWave(level, BestWave);
            GameData.PlayerMoney = Coins;
            GameData.PlayerDiamond = Diamonds;
            GameData.PlayerStamina = Stamina;
        }
        host.Start(new PipguardGame());
        RunUntil(host, () => LobbyOf(host) is { LevelChoose: not null }, "the lobby");
        if (rNextWorld)
        {
            var lobby = LobbyOf(host)!;
            var world = lobby.LevelChoose!.curGroup;
            host.ClickOn(lobby.mRightBtn!.GameObject.Name);
            RunUntil(host, () => !lobby.IsWorldChangePending && lobby.LevelChoose?.curGroup != world, "the next world");
        }
        foreach (var error in host.Errors)
            Console.Error.WriteLine($"{Name}: error logged: {error.Message}");
    }

    private static ViewBeginPanel? LobbyOf(HeadlessHost rHost) => rHost.World.FindObjectOfType<ViewBeginPanel>();

    private static void RunUntil(HeadlessHost rHost, Func<bool> rCondition, string rWhat)
    {
        var frames = (int)(StartLimitSeconds / HeadlessHost.FrameSeconds);
        for (var i = 0; i < frames && !rCondition(); i++)
        {
            Thread.Sleep(RealMillisecondsPerFrame);
            rHost.Frame();
        }
        if (!rCondition())
            throw new TimeoutException($"shot: {rWhat} did not stand within {StartLimitSeconds} s of game time");
    }
}
