using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Tests.Data.Startup;

namespace Pipguard.Game.Tests.Battle.Placing;

/// <summary>
/// The whole game on the baked content, started into a battle, with the player's hands: tapping a card, tapping a
/// work place, dragging from one place to another.
/// </summary>
internal sealed class FieldGame : IDisposable
{
    private readonly LaunchHost mGame;

    public FieldGame()
    {
        mGame = new LaunchHost(tables: () => ExcelDataManager.Instance!.Init(), cartoonSeen: true).Start();
        mGame.RunToGameScene();
        mGame.Run(0.5f);
        GameData.GuideIndex = 100;
        // The guide read the stored step when the scene was made; it takes the new one too.
        MenuGuide.GuideIndex = 100;
        Host.ClickOn("PlayButton");
        // The card page grows in on real time; a tap lands only once it has its size.
        Host.RunSeconds(1f);
    }

    public Engine.Hosting.HeadlessHost Host => mGame.Host;
    public MemoryLogSink Logs => mGame.Logs;
    public GameManager Game => GameManager.Instance!;
    public LevelManager Field => LevelManager.Instance!;
    public ViewGamingPanel Screen => (ViewGamingPanel)Game.GamingPanel!;
    public IReadOnlyList<FruitWorkPlace> Places => [.. Field.AllPlaces];

    public FieldActor? ActorOn(int rPlace) => Places[rPlace].WorkFruit as FieldActor;

    public Vector2 PlacePoint(int rPlace) => Host.ScreenPointOf(Places[rPlace].GameObject);

    /// <summary>Offers the page these fruit cards and places the chosen one by two taps.</summary>
    public bool PlaceFruitCard(EFruitType rKind, int rPlace)
    {
        if (!Screen.IsPageUp)
            Screen.OpenUpgradePage();
        // A page grows in on real time, a page opened again too; taps land once it has its size.
        Host.RunSeconds(ViewGamingPanel.PageGrowSeconds + 0.1f);
        Screen.Card0!.InitTargetFruitCard((int)rKind);
        Host.Click(Host.ScreenPointOf(Screen.Card0.GameObject));
        Host.Click(PlacePoint(rPlace));
        return !Screen.IsPageUp;
    }

    public void Drag(int rFrom, int rTo) => Host.Drag(PlacePoint(rFrom), PlacePoint(rTo));

    /// <summary>Builds each place's actor from fruit cards, one card a kind, then lets the battle run.</summary>
    public void Stand(params EFruitType[][] rPlaces)
    {
        for (var i = 0; i < rPlaces.Length; i++)
        {
            foreach (var kind in rPlaces[i])
                Assert.True(PlaceFruitCard(kind, i), $"card {kind} on place {i}");
        }
        Host.Frame(2);
    }

    public EFruitType[]? KindsOn(int rPlace) => ActorOn(rPlace)?.Kinds.ToArray();

    /// <summary>The window loses focus with the button still held: the press ends without a release.</summary>
    public void LoseFocus()
    {
        var input = Host.World.Service<InputState>();
        input.Feed(
            new InputSample
            {
                PointerPosition = Host.PointerPosition,
                PointerDown = true,
                FocusLost = true,
            }
        );
        Host.Frame();
    }

    public void Dispose() => mGame.Dispose();
}
