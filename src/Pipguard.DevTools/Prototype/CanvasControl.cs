using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;

namespace Pipguard.DevTools.Prototype;

/// <summary>
/// The screen-recording overlay on the interface root: a hand cursor that follows the pointer, shown and hidden
/// with Space, and a level-jump field shown and hidden with J.
/// </summary>
public sealed class CanvasControl : Component
{
    [Setting]
    public HandUI? handUI;

    [Setting]
    public InputField? jumpLevelUI;

    private RectTransform? mHandRT;
    private RectTransform? mCanvasRT;
    private float mXScale = 1f;
    private float mYScale = 1f;

    /// <summary>Interface units per pointer pixel, across and up.</summary>
    public Vector2 Scale => new(mXScale, mYScale);

    protected override void OnStart()
    {
        mHandRT = handUI?.GameObject.GetComponent<RectTransform>();
        mCanvasRT = GetComponent<RectTransform>();
        MeasureScale();
        jumpLevelUI?.OnEndEdit.AddListener(_ => { });
    }

    /// <summary>
    /// The pointer comes in canvas pixels; the root's size may differ, and a resized window changes neither, but
    /// the scale is taken again each frame so a root laid out anew is followed at once.
    /// </summary>
    private void MeasureScale()
    {
        if (!mCanvasRT.Exists())
            return;
        var size = mCanvasRT.Size;
        mXScale = size.X / Camera.CanvasWidth;
        mYScale = size.Y / Camera.CanvasHeight;
    }

    protected override void OnUpdate()
    {
        MeasureScale();
        if (mHandRT.Exists())
        {
            var at = Input.PointerPosition;
            mHandRT.AnchoredPosition = new Vector2(at.X * mXScale, at.Y * mYScale);
        }
        if (Input.WasKeyPressed(Key.Space) && handUI.Exists())
            handUI.GameObject.SetActive(!handUI.GameObject.ActiveSelf);
        if (Input.WasKeyPressed(Key.J) && jumpLevelUI.Exists())
            jumpLevelUI.GameObject.SetActive(!jumpLevelUI.GameObject.ActiveSelf);
    }
}
