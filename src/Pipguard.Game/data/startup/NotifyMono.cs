using Pipguard.Engine;
using Pipguard.Engine.Hosting;

namespace Pipguard.Game.Data;

/// <summary>Hears the app coming back to the front, when the notifications already shown are taken away.</summary>
public sealed class NotifyMono : Component
{
    private GameHost? mHost;

    protected override void OnEnable()
    {
        mHost = World.Current?.GetService<GameHost>();
        if (mHost is not null)
            mHost.Resumed += OnApplicationFocus;
    }

    protected override void OnDisable()
    {
        if (mHost is not null)
            mHost.Resumed -= OnApplicationFocus;
        mHost = null;
    }

    private void OnApplicationFocus() => NotifyMgr.ClearAllDisplayed();
}
