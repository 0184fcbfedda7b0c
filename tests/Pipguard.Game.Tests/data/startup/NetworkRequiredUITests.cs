/*
 * Checks where the launch's network notice goes: to the overlay when one exists, which also stops
 * game time until retry, and otherwise to the log. Both tests call
 * Launch.ShowNetworkRequiredMessage and read the panel, the log and Time.TimeScale.
 */
using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;

namespace Pipguard.Game.Tests.Data.Startup;

public sealed class NetworkRequiredUITests
{
    [Fact]
    public void The_launch_notice_uses_the_overlay_which_stops_time_until_retry()
    {
        using var world = new GameTestWorld(withSave: false);
        try
        {
            var go = new GameObject("Overlay");
            // The object stays inactive until panel, text and button are assigned, because
            // activating it hides the panel and fills in the default message.
            go.SetActive(false);
            var overlay = go.AddComponent<NetworkRequiredUI>();
            overlay.networkRequiredPanel = new GameObject("Panel", go.Transform);
            overlay.messageText = new GameObject("Message").AddComponent<Text>();
            overlay.retryButton = new GameObject("Retry").AddComponent<Button>();
            go.SetActive(true);
            var launch = new GameObject("Launch").AddComponent<Launch>();
            Assert.False(overlay.networkRequiredPanel.ActiveSelf);
            Assert.StartsWith("本游戏需要网络连接", overlay.messageText.Value);

            launch.ShowNetworkRequiredMessage("offline");

            Assert.True(overlay.networkRequiredPanel.ActiveSelf);
            Assert.Equal("offline", overlay.messageText.Value);
            Assert.Equal(0f, Time.TimeScale);
            // The log is only the fallback, so a notice shown by the overlay must not appear there
            // too.
            Assert.False(world.Logged("[Launch] offline"));

            overlay.retryButton.OnClick.Invoke();

            Assert.False(overlay.networkRequiredPanel.ActiveSelf);
            Assert.Equal(1f, Time.TimeScale);
            Assert.True(world.Logged("[NetworkRequiredUI] 用户点击重试"));
        }
        finally
        {
            // The time scale is static; a failed assertion would otherwise leave it at 0 for later
            // tests.
            Time.TimeScale = 1f;
        }
    }

    [Fact]
    public void Without_an_overlay_the_notice_goes_to_the_log()
    {
        using var world = new GameTestWorld(withSave: false);
        // A null message is replaced by the default text.
        new GameObject("Launch").AddComponent<Launch>().ShowNetworkRequiredMessage(null);
        Assert.True(world.Logged("[Launch] 请检查网络连接。本游戏需要网络连接才能正常运行。"));
        Assert.Equal(1f, Time.TimeScale);
    }
}
