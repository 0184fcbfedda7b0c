using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Rewards;

/// <summary>
/// A spray of small reward icons around a start point that then fly one after another to a target, usually
/// the currency counter. Icons are pooled under the effect: the first child is the template, copies are made
/// only when every icon is busy, and none is ever destroyed. It all runs on real time, so it also plays while
/// a card page or the revive offer holds the game's time at 0.
/// </summary>
public sealed class MoneyRewardEffect : Component
{
    // The spray's angle is drawn short of a full turn, a quirk players have seen for years.
    private const float SprayAngle = 6.18f;
    private const float SprayInnerShare = 0.25f;
    private const float SprayTime = 0.2f;
    private const float HoldTime = 0.3f;
    private const float FlyTime = 0.4f;
    private const float LaunchGap = 0.03f;

    public List<GameObject>? Alluis;
    public int index;
    public GameObject? IconTemplate;
    public Vector3 pos;

    public void Init(
        Vector3 StartWorldPos,
        Vector3 targetPos,
        int count,
        float radius,
        Sprite? sprite,
        Action? callback
    )
    {
        var icons = new List<GameObject>(count);
        for (var i = 0; i < count; i++)
        {
            var icon = GetUi();
            if (icon is null)
                return;
            icon.SetActive(true);
            Tweens.Kill(icon.Transform);
            if (sprite is not null && icon.GetComponent<Image>() is { } image)
                image.Sprite = sprite;
            icon.Transform.Position = StartWorldPos;
            icons.Add(icon);
        }
        StartRoutine(Flight(icons, targetPos, radius, callback));
    }

    /// <summary>The same flight keeping the icons' present images.</summary>
    public void Init(Vector3 StartWorldPos, Vector3 targetPos, int count, float radius, Action? callback) =>
        Init(StartWorldPos, targetPos, count, radius, null, callback);

    /// <summary>A hidden icon, searched from where the last search stopped; a new copy when all are shown.</summary>
    public GameObject? GetUi()
    {
        if (Alluis is null)
        {
            if (Transform.ChildCount == 0)
            {
                Engine.Platform.Log.Error("[MoneyRewardEffect] 没有图标模板");
                return null;
            }
            IconTemplate = Transform.GetChild(0).GameObject;
            Alluis = [IconTemplate];
        }
        var n = Alluis.Count;
        for (var i = 0; i < n; i++)
        {
            var at = (i + index) % n;
            var icon = Alluis[at];
            if (icon.Exists() && !icon.ActiveSelf)
            {
                index = (at + 1) % n;
                return icon;
            }
        }
        var copy = EngineObject.Instantiate(IconTemplate!, Transform);
        copy.SetActive(false);
        Alluis.Add(copy);
        return copy;
    }

    /// <summary>Hides every icon made so far and stops its motion; a running flight goes on with the rest.</summary>
    public void CloseAll()
    {
        if (Alluis is null)
            return;
        foreach (var icon in Alluis)
        {
            if (!icon.Exists())
                continue;
            Tweens.Kill(icon.Transform);
            icon.SetActive(false);
        }
    }

    private IEnumerator Flight(List<GameObject> rIcons, Vector3 rTarget, float rRadius, Action? rCallback)
    {
        pos = rTarget;
        foreach (var icon in rIcons)
        {
            var angle = Rng.Cosmetic.Range(0f, SprayAngle);
            var d = Rng.Cosmetic.Range(SprayInnerShare * rRadius, rRadius);
            icon.SetActive(true);
            // The horizontal spread uses the drawn distance, the vertical one the full radius.
            var offset = new Vector2(MathF.Cos(angle) * d, MathF.Sin(angle) * rRadius);
            if (icon.Transform is RectTransform rect)
            {
                var to = rect.AnchoredPosition + offset;
                Tween
                    .To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, to, SprayTime)
                    .SetTarget(icon.Transform)
                    .SetRealTime();
            }
            else
                icon.Transform.LocalMove(icon.Transform.LocalPosition + new Vector3(offset, 0f), SprayTime)
                    .SetTarget(icon.Transform)
                    .SetRealTime();
        }
        yield return Wait.RealSeconds(HoldTime);
        for (var i = 0; i < rIcons.Count - 1; i++)
        {
            rIcons[i].Transform.Move(pos, FlyTime).SetTarget(rIcons[i].Transform).SetRealTime();
            yield return Wait.RealSeconds(LaunchGap);
        }
        if (rIcons.Count == 0)
            yield break;
        var last = rIcons[^1];
        last.Transform.Move(pos, FlyTime)
            .SetTarget(last.Transform)
            .SetRealTime()
            .OnComplete(() =>
            {
                rCallback?.Invoke();
                foreach (var icon in rIcons)
                    if (icon.Exists())
                        icon.SetActive(false);
            });
    }
}
