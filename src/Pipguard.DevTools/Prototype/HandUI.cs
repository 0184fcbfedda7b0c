using Pipguard.Engine;
using Pipguard.Engine.Platform;

namespace Pipguard.DevTools.Prototype;

/// <summary>
/// The recording cursor's two looks: the pressed one while the pointer is held and a moment after, so a quick
/// click still shows on a recording.
/// </summary>
public sealed class HandUI : Component
{
    /// <summary>Game seconds the pressed look stays after the release.</summary>
    public const float PressedAfterRelease = 0.1f;

    [Setting]
    public GameObject? hand0;

    [Setting]
    public GameObject? hand1;

    private float mCurCountTime;
    private readonly float mCD = PressedAfterRelease;

    public bool IsPressedShown => hand1.Exists() && hand1.ActiveSelf;

    protected override void OnCreate()
    {
        if (!hand0.Exists() && Transform.ChildCount > 0)
            hand0 = Transform.GetChild(0).GameObject;
        if (!hand1.Exists() && Transform.ChildCount > 1)
            hand1 = Transform.GetChild(1).GameObject;
    }

    protected override void OnUpdate()
    {
        if (Input.PointerDown)
            mCurCountTime = mCD;
        // Game time, as the rest of the overlay: a stopped game keeps the pressed look until it runs again.
        mCurCountTime -= Time.DeltaTime;
        var pressed = mCurCountTime >= 0f;
        hand0?.SetActive(!pressed);
        hand1?.SetActive(pressed);
    }
}
