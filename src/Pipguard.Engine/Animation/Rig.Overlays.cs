using System.Numerics;

namespace Pipguard.Engine.Animation;

// Overlays: a fusion wears another kind's trait drawing on its body.
public sealed partial class Rig
{
    /// <summary>Overlays in front count up from here, far above any drawing's own parts.</summary>
    private const int FrontOrderBase = 10_000;

    /// <summary>Overlays behind count up from here, below the drawing's own parts.</summary>
    private const int BehindOrderBase = -100_000;

    private const string ShadowPart = "shadow";

    [Setting]
    private int mNextFront = FrontOrderBase;

    [Setting]
    private int mNextBehind = BehindOrderBase;

    /// <summary>
    /// Hangs the parts of <paramref name="overlay"/> on the part <paramref name="anchor"/> (the rig itself when
    /// null or unknown), lined up so the overlay's origin sits on this drawing's origin: drawings that share a frame
    /// fit together, and the overlay moves with its anchor. The overlay's own shadow is left out. A clip, when
    /// given, plays on the overlay's parts in a loop. Returns the overlay's object, for <see cref="RemoveOverlay"/>.
    /// </summary>
    public GameObject AddOverlay(
        RigAsset overlay,
        string? anchor,
        OverlayPlacement placement = OverlayPlacement.Front,
        AnimationClip? motion = null
    )
    {
        var anchorPart = anchor is null ? null : Part(anchor);
        var restPart = anchor is null ? null : mAsset?.Find(anchor);
        // The overlay's origin goes where this drawing's origin is, seen from the anchor's pivot.
        var origin =
            anchorPart is not null && restPart is not null ? -RigBuilder.RestOffset(mAsset!, restPart) : Vector2.Zero;
        var parent = anchorPart?.Transform ?? Transform;
        var go = new GameObject("overlay_" + overlay.Name, parent) { Layer = GameObject.Layer };
        RigBuilder.BuildParts(
            go.Transform,
            overlay,
            mSortingLayer,
            origin,
            _ => NextOrder(placement),
            mOverlayParts,
            ShadowPart
        );
        mOverlays.Add(go);
        ApplyMaterial();
        if (motion is not null)
        {
            var player = go.AddComponent<ClipPlayer>();
            player.Clip = motion;
        }
        return go;
    }

    /// <summary>Takes an overlay off again; null or one already removed does nothing.</summary>
    public void RemoveOverlay(GameObject? overlay)
    {
        if (overlay is null || !mOverlays.Remove(overlay))
            return;
        mOverlayParts.RemoveAll(r => !r.Exists() || r.Transform.IsChildOf(overlay.Transform));
        EngineObject.DestroyImmediate(overlay);
    }

    public void ClearOverlays()
    {
        for (var i = mOverlays.Count - 1; i >= 0; i--)
            RemoveOverlay(mOverlays[i]);
    }

    private int NextOrder(OverlayPlacement placement)
    {
        if (placement == OverlayPlacement.Behind)
            return mNextBehind += RigBuilder.PartOrderStep;
        return mNextFront += RigBuilder.PartOrderStep;
    }
}
