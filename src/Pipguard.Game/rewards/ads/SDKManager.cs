using Pipguard.Engine;

namespace Pipguard.Game.Rewards;

/// <summary>
/// The one gate for rewards behind a video. On this platform every reward video counts as watched, so the gate
/// grants at once, on the caller's thread, before it returns; the daily counters of each offer are the only bound.
/// </summary>
public sealed class SDKManager : Component
{
    private static SDKManager? sInstance;

    static SDKManager() => StaticState.Register(() => sInstance = null);

    public static SDKManager? Instance => sInstance.Exists() ? sInstance : null;

    protected override void OnCreate()
    {
        if (Instance is null)
        {
            sInstance = this;
            GameObject.DontDestroyOnLoad();
        }
        else
        {
            Enabled = false;
            Destroy(GameObject);
        }
    }

    /// <summary>Grants the reward of placement <paramref name="rVideoName"/> ("RV_FreeGold" and the like) now.</summary>
    public static void PlayRewardVideo(string rVideoName, Action rAction) => rAction();
}
