/*
 * Tests NotifyMgr against a scripted notification system inside a headless host with an empty
 * scene. The constructor registers the script and starts the host; a test then calls
 * NotifyMgr.Init, gives the permission answer when it chooses and runs frames so that the set-up
 * can go on. Calls keeps the order of what the system was told, while Channels and Scheduled hold
 * what is in force at the moment.
 */
using Pipguard.Engine;
using Pipguard.Engine.Hosting;
using Pipguard.Engine.Platform;
using Pipguard.Game.Data;

namespace Pipguard.Game.Tests.Data.Startup;

/// <summary>The offline-gains reminder: its set-up once a run, once an installation, and its rescheduling.</summary>
public sealed class NotifyTests : IDisposable
{
    /// <summary>A system whose permission answer the test gives, and which keeps what it was told in order.</summary>
    private sealed class ScriptedNotifications : INotificationService
    {
        /// <summary>
        /// Holds only the latest request; null means that nobody is waiting for an answer.
        /// </summary>
        private Action<NotificationPermission>? mPending;
        private int mNextId;

        public List<string> Calls { get; } = [];
        public Dictionary<string, NotificationChannel> Channels { get; } = [];
        public Dictionary<int, ScheduledNotification> Scheduled { get; } = [];

        public void Answer(NotificationPermission rAnswer)
        {
            var pending = mPending;
            // Cleared before the call, so a callback that asks again keeps its new request, and a
            // second answer without a request does nothing.
            mPending = null;
            pending?.Invoke(rAnswer);
        }

        public void RequestPermission(Action<NotificationPermission> done)
        {
            Calls.Add("request");
            mPending = done;
        }

        public void RegisterChannel(NotificationChannel channel)
        {
            Calls.Add("register " + channel.Id);
            Channels[channel.Id] = channel;
        }

        public void DeleteChannel(string channelId)
        {
            Calls.Add("delete " + channelId);
            Channels.Remove(channelId);
        }

        public int Schedule(ScheduledNotification notification)
        {
            Calls.Add("schedule");
            // Ids count up from 1 and are not reused, even after a cancel.
            Scheduled[++mNextId] = notification;
            return mNextId;
        }

        /// <summary>
        /// Leaves no entry in Calls, so a cancelled reminder shows only by its absence from
        /// Scheduled.
        /// </summary>
        public void Cancel(int id) => Scheduled.Remove(id);

        public void CancelAll()
        {
            Calls.Add("cancel all");
            Scheduled.Clear();
        }

        public void ClearDisplayed() => Calls.Add("clear shown");
    }

    private sealed class EmptyGame : IGameEntry
    {
        public int Install(GameHost host)
        {
            host.World.Scenes.Register(0, "Empty", () => { });
            return 0;
        }
    }

    private readonly HeadlessHost mHost = new();
    private readonly ScriptedNotifications mSystem = new();

    public NotifyTests()
    {
        // Registered before the host starts, so that NotifyMgr talks to the script from its first
        // request on.
        mHost.World.SetService<INotificationService>(mSystem);
        mHost.Start(new EmptyGame());
        mHost.Frame();
    }

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// Takes the set-up through its wait: five frames without an answer must not complete it, and
    /// one frame after the answer must, whether permission was given or not.
    /// </summary>
    private void SetUp(NotificationPermission rAnswer)
    {
        NotifyMgr.Init();
        mHost.Frame(5);
        Assert.False(NotifyMgr.IsInit);
        mSystem.Answer(rAnswer);
        mHost.Frame();
        Assert.True(NotifyMgr.IsInit);
    }

    [Theory]
    [InlineData(NotificationPermission.Allowed)]
    [InlineData(NotificationPermission.Denied)]
    public void A_first_run_registers_the_channel_and_hands_one_reminder_five_hours_ahead_whatever_the_answer(
        NotificationPermission rAnswer
    )
    {
        // Read before the set-up. The few frames that follow stay within the one-second tolerance
        // on the fire time.
        var now = Clock.Now;
        SetUp(rAnswer);
        var channel = mSystem.Channels["bubble_id"];
        Assert.Equal(("BubbleName", "Generic notifications"), (channel.Name, channel.Description));
        Assert.Equal(NotificationImportance.High, channel.Importance);
        var reminder = Assert.Single(mSystem.Scheduled.Values);
        Assert.Equal("Your Offline Gains are full!", reminder.Title);
        Assert.Equal("You can collect them now!", reminder.Text);
        Assert.Equal(
            ("icon_small", "icon_large", "CustomNotify"),
            (reminder.SmallIcon, reminder.LargeIcon, reminder.IntentData)
        );
        Assert.Equal(now.AddHours(5), reminder.FireTime, TimeSpan.FromSeconds(1));
        Assert.Equal(1, Prefs.GetInt(NotifyMgr.CustomNotifyInitKey));
    }

    [Fact]
    public void A_later_run_schedules_nothing_at_start_but_registers_the_channel_afresh()
    {
        // The stored 1 marks an installation that has already had its first reminder.
        Prefs.SetInt(NotifyMgr.CustomNotifyInitKey, 1);
        SetUp(NotificationPermission.Allowed);
        // The list is compared in order: the old channel has to be deleted before it is registered
        // again, and no "schedule" may appear.
        Assert.Equal(["request", "delete bubble_id", "register bubble_id"], mSystem.Calls);
        Assert.Empty(mSystem.Scheduled);

        // Set up for the run: another start-up's call does nothing.
        NotifyMgr.Init();
        mHost.Frame();
        Assert.Equal(3, mSystem.Calls.Count);
    }

    [Fact]
    public void Collecting_before_the_set_up_touches_nothing_and_collecting_twice_leaves_the_later_reminder()
    {
        Prefs.SetInt(NotifyMgr.CustomNotifyInitKey, 1);
        NotifyMgr.Init();
        mHost.Frame();
        NotifyMgr.RefreshNotify();
        // Init has asked but has no answer yet, so the refresh must neither cancel nor schedule.
        Assert.Equal(["request"], mSystem.Calls);

        mSystem.Answer(NotificationPermission.Allowed);
        mHost.Frame();
        NotifyMgr.RefreshNotify();
        // The hour sets the two reminders apart: the first is due at hour 5, the second at hour 6.
        // Only the second may remain, so each refresh has to remove the one before.
        mHost.Clock.Advance(TimeSpan.FromHours(1));
        NotifyMgr.RefreshNotify();
        var reminder = Assert.Single(mSystem.Scheduled.Values);
        Assert.Equal(Clock.Now.AddHours(5), reminder.FireTime, TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void Coming_back_to_the_front_removes_the_shown_notifications()
    {
        SetUp(NotificationPermission.Allowed);
        mHost.Host.SetPaused(true);
        mHost.Frame();
        Assert.DoesNotContain("clear shown", mSystem.Calls);
        mHost.Host.SetPaused(false);
        mHost.Frame();
        Assert.Contains("clear shown", mSystem.Calls);
        // Clearing concerns shown notifications only; the reminder still to come must survive the
        // pause and the return.
        Assert.Single(mSystem.Scheduled);
    }
}
