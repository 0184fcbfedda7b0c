using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Menu;

/// <summary>The lock over an unmet pest's card, with the reward badge whose diamond swings while it shows.</summary>
public sealed class Lock : Component
{
    public const float SwingDegrees = 15f;
    public const float SwingSeconds = 0.2f;
    public const float DiamondScale = 100f;

    [Setting]
    public GameObject? reward;

    [Setting]
    public GameObject? lockObject;

    [Setting]
    public Transform? diamond;

    private Tween? mSwing;

    public void ShowLock()
    {
        GameObject.SetActive(true);
        lockObject?.SetActive(true);
        reward?.SetActive(false);
    }

    /// <summary>The first-sight reward badge in place of the lock; no screen offers those rewards yet.</summary>
    public void ShowReward()
    {
        GameObject.SetActive(true);
        lockObject?.SetActive(false);
        reward?.SetActive(true);
    }

    protected override void OnEnable()
    {
        if (diamond is null)
            return;
        diamond.LocalScale = new Vector3(DiamondScale);
        if (reward.Exists())
        {
            foreach (var text in reward.GetComponentsInChildren<Text>(true))
                text.Alpha = 1f;
        }
        diamond.LocalRotation = Rotations.Euler(0f, 0f, SwingDegrees);
        mSwing = diamond.LocalRotate(new Vector3(0f, 0f, -SwingDegrees), SwingSeconds).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable() => mSwing?.Kill();
}
