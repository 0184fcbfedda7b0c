using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Progression;

/// <summary>
/// The merge show over the gem page: five gems of the consumed rarity swirl into one, turn into the next rarity
/// and the cover lifts. A merge while one plays is not shown again.
/// </summary>
public sealed class GemMergeAnima : Component
{
    public const string MergeTrigger = "Merge";
    public const float SwapAfter = 1.2f;
    public const float EndAfter = 1.1f;

    [Setting]
    public Sprite?[] gemSprites = [];

    [Setting]
    public GameObject? mask;

    [Setting]
    public GameObject? mergeEffect;

    [Setting]
    public Image[] images = [];

    [Setting]
    public Animator? animator;

    public bool isPlaying;

    public void PlayMergeAnima(int gemNum)
    {
        if (isPlaying)
            return;
        isPlaying = true;
        mask?.SetActive(true);
        animator?.SetTrigger(MergeTrigger);
        mergeEffect?.SetActive(true);
        Show(gemNum);
        StartRoutine(Run(gemNum));
    }

    private IEnumerator Run(int gemNum)
    {
        // The five gems swirl in to the middle while the first picture shows.
        for (var i = 0; i < images.Length; i++)
        {
            var t = images[i].Transform;
            Tweens.Kill(t);
            t.LocalScale = Vector3.One;
            t.Scale(i == 0 ? 1.4f : 0.3f, SwapAfter).SetEase(Ease.InBack).SetTarget(t);
        }
        yield return Wait.Seconds(SwapAfter);
        Show(gemNum + 1);
        yield return Wait.Seconds(EndAfter);
        mask?.SetActive(false);
        mergeEffect?.SetActive(false);
        isPlaying = false;
    }

    private void Show(int rRarity)
    {
        if (rRarity < 0 || rRarity >= gemSprites.Length)
            return;
        foreach (var image in images)
            image.Sprite = gemSprites[rRarity];
    }
}
