using System.Collections;
using Pipguard.Engine;
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Data;

/// <summary>
/// The offline-gains reminder: set up once a run from start-up (permission, channel, and the first reminder
/// once per installation), and scheduled again by the offline prize panel.
/// </summary>
public static class NotifyMgr
{
    public const string CustomNotifyInitKey = "CustomNotifyInit";

    private static NotifyGenerator? notifyer;
    private static GameObject? mNotifyGo;
    private static NotifyMono? mNotifyMono;
    private static bool mInit;

    static NotifyMgr() =>
        StaticState.Register(() =>
        {
            notifyer = null;
            mNotifyGo = null;
            mNotifyMono = null;
            mInit = false;
        });

    public static bool IsInit => mInit;

    public static NotifyGenerator? Notifyer => notifyer;

    public static void Init()
    {
        if (mInit)
            return;
        var mono = mNotifyMono;
        if (!mono.Exists())
        {
            mNotifyGo = new GameObject("NotifyMono");
            mNotifyMono = mono = mNotifyGo.AddComponent<NotifyMono>();
            mNotifyGo.DontDestroyOnLoad();
        }
        mono.StartRoutine(RequestNotifyPermission());
    }

    /// <summary>Asks for the permission and sets up whatever the answer: the platform drops what it may not show.</summary>
    public static IEnumerator RequestNotifyPermission()
    {
        var answered = false;
        var service = World.Current?.GetService<INotificationService>();
        if (service is null)
            answered = true;
        else
            service.RequestPermission(_ => answered = true);
        while (!answered)
            yield return null;
        notifyer = new AndroidNotifyGenerator();
        mInit = true;
        if (Prefs.GetInt(CustomNotifyInitKey) == 0)
        {
            Prefs.SetInt(CustomNotifyInitKey, 1);
            GenerateCalendarNotify();
        }
    }

    public static void GenerateCalendarNotify() => notifyer?.GenerateCalendarNotify();

    public static void ClearAllNotify() => notifyer?.ClearAllNotify();

    public static void ClearAllDisplayed() => notifyer?.ClearAllDisplayed();

    public static void RefreshNotify()
    {
        ClearAllNotify();
        GenerateCalendarNotify();
    }
}
