/*
 * Runs the whole game to its lobby and checks that requests broadcast on EventCenter reach the
 * panel host exactly once, both before and after the game scene is reloaded. A RecordingPanelHost
 * set as the world's IPanelEventHost notes each call as text. Repeating the round shows up
 * listeners that a reload lost or registered twice.
 */
using Pipguard.Game.Foundation;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Tests.Data.Startup;

public class GameSceneManagerTests
{
    [Fact]
    public void InfoPageRequestsReachTheBusHandlerOnceAfterEverySceneLoad()
    {
        using var game = new LaunchHost(cartoonSeen: true).Start();
        game.RunToLobby();
        var firstHandler = EventManager.Instance;
        var card = new GameObject("Card").Transform;

        for (var load = 0; load < 2; load++)
        {
            // A fresh recorder for each round, set before the broadcasts, keeps the calls of the
            // previous round out of the comparison.
            var panels = new RecordingPanelHost();
            game.World.SetService<IPanelEventHost>(panels);

            EventCenter.Broadcast<bool, int, Action?>(GameEventType.OpenHeroInfoPanel, true, 0, null);
            // Hero 2 is locked for a new player and has no page.
            EventCenter.Broadcast<bool, int, Action?>(GameEventType.OpenHeroInfoPanel, false, 2, null);
            EventCenter.Broadcast<int, Action?>(GameEventType.OpenFusionInfoPanel, 10012, null);
            EventCenter.Broadcast<bool, int, Transform>(GameEventType.OpenEquipmentInfoPanel, false, 1001, card);
            EventCenter.Broadcast(GameEventType.CloseHeroInfoPanel);
            EventCenter.Broadcast(GameEventType.CloseEquipmentInfoPanel);
            EventCenter.Broadcast(GameEventType.RedPointCheck);

            // The full list is compared in order, so a doubled or missing call fails. The locked
            // hero leaves no entry, and the single RedPointCheck fans out to three panels.
            Assert.Equal(
                [
                    "open HeroInfoPanel 3 true,0,null",
                    "open FusionInfoPanel 3 10012,null",
                    "open EquipmentInfoPanel - false,1001,Card",
                    "close HeroInfoPanel",
                    "close EquipmentInfoPanel",
                    "red points MainPanel",
                    "red points HeroPanel",
                    "red points HomeAndGemPanel",
                ],
                panels.Calls
            );

            // A battle's end reloads the scene; its managers are made afresh, not kept.
            var lobby = game.Lobby;
            game.World.Scenes.Load(GameScene.BuildIndex);
            // Waits for a lobby other than the old one, since a null check alone could pass on the
            // lobby that is about to go.
            game.RunUntil(() => game.Lobby is not null && game.Lobby != lobby, 5f);
            card = new GameObject("Card").Transform;
        }

        Assert.NotSame(firstHandler, EventManager.Instance);
        // The loop reloads after its second round as well, so these managers come from the second
        // reload. A null instance fails the pattern too.
        Assert.All(
            new Component?[]
            {
                EventManager.Instance,
                SDKEventControl.Instance,
                EquipmentManager.Instance,
                FieldManager.Instance,
            },
            c => Assert.True(c is { IsActiveAndEnabled: true } && c.GameObject.SceneIndex == GameScene.BuildIndex)
        );
        Assert.Empty(game.ErrorTexts);
    }
}
