using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Data;

/// <summary>
/// The clouds that sweep over the lobby while the map changes world: on its trigger the clouds drift in from
/// both sides and cover the screen by <see cref="CoverSeconds"/>, when the map swaps behind them, then part again.
/// </summary>
public sealed class CloudCover : Component
{
    public const string ShowTrigger = "Show";
    public const float CoverSeconds = 0.6f;
    public const float PartSeconds = 0.5f;

    /// <summary>How far each cloud rests outside its covering spot, in canvas pixels.</summary>
    public const float DriftPixels = 700f;

    [Setting]
    public CanvasGroup? group;

    private readonly List<(RectTransform Cloud, Vector2 Cover)> mClouds = [];

    protected override void OnCreate()
    {
        foreach (var child in Transform.Children)
        {
            if (child is RectTransform rect)
                mClouds.Add((rect, rect.AnchoredPosition));
        }
        Rest();
    }

    public void SetTrigger(string rName)
    {
        if (rName != ShowTrigger)
            return;
        Tweens.Kill(this);
        Rest();
        if (group.Exists())
        {
            var g = group;
            Tween.To(() => g.Alpha, a => g.Alpha = a, 1f, CoverSeconds * 0.5f).SetTarget(this);
            Tween
                .To(() => g.Alpha, a => g.Alpha = a, 0f, PartSeconds)
                .SetDelay(CoverSeconds + PartSeconds * 0.4f)
                .SetTarget(this);
        }
        foreach (var (cloud, cover) in mClouds)
        {
            var c = cloud;
            var rest = RestOf(cover);
            Tween
                .To(() => c.AnchoredPosition, p => c.AnchoredPosition = p, cover, CoverSeconds)
                .SetEase(Ease.OutQuad)
                .SetTarget(this);
            Tween
                .To(() => c.AnchoredPosition, p => c.AnchoredPosition = p, rest, PartSeconds)
                .SetDelay(CoverSeconds)
                .SetEase(Ease.InQuad)
                .SetTarget(this);
        }
    }

    private void Rest()
    {
        if (group.Exists())
            group.Alpha = 0f;
        foreach (var (cloud, cover) in mClouds)
            cloud.AnchoredPosition = RestOf(cover);
    }

    /// <summary>Clouds on the left half rest off to the left, the others off to the right.</summary>
    private static Vector2 RestOf(Vector2 rCover) =>
        rCover with
        {
            X = rCover.X + (rCover.X < 0 ? -DriftPixels : DriftPixels),
        };
}
