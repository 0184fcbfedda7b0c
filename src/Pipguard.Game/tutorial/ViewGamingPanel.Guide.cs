using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Actors;
using Pipguard.Game.Data;

namespace Pipguard.Game.Battle;

/// <summary>
/// The battle's lessons: three fixed pages in a new player's first battle (two fruits that will merge, then a
/// piece of gear), the roll button in a later level and the first summon button in another.
/// </summary>
public sealed partial class ViewGamingPanel
{
    public const int FirstPageStep = 0;
    public const int SecondFruitStep = 1;
    public const int GearStep = 2;
    public const int FirstBattleDoneStep = 3;
    public const int RollStep = 29;
    public const int SummonWaitStep = 33;
    public const int SummonStep = 34;
    public const int SummonDoneStep = 35;
    public const float SummonHintAfterSeconds = 90f;
    public static readonly int[] TutorialGear = [1001, 1002, 1003];

    public bool mNewFruitGuideShown;

    private static GuideManager? Guide => GuideManager.Instance;

    private static int Step => Guide?.GuideIndex ?? -1;

    /// <summary>The lesson's fixed fruits on the first page; the take-all button stays hidden.</summary>
    private bool GuideFirstPage()
    {
        if (Step != FirstPageStep)
            return false;
        CreateGuide1Cards();
        PointAtFirstCard();
        return true;
    }

    /// <summary>The first page: three fruits of different kinds.</summary>
    public void CreateGuide1Cards() =>
        CreateGuideFruitCards(EFruitType.Watermelon, EFruitType.Banana, EFruitType.Lemon);

    /// <summary>The second page: a Banana, which the first pick holds too, leads to the merge.</summary>
    public void CreateGuide2Cards() => CreateGuideFruitCards(EFruitType.Banana, EFruitType.Lemon, EFruitType.Avocado);

    /// <summary>The third page: three pieces of gear at level 1.</summary>
    public void CreateGuide3Cards()
    {
        ClearCards();
        for (var i = 0; i < mAllCardToggles.Length && i < TutorialGear.Length; i++)
            mAllCardToggles[i]?.InitTargetEquipmentCard(TutorialGear[i], 1);
    }

    /// <summary>The lesson pages dealt instead of random ones; the roll lesson points at the roll button.</summary>
    private bool GuideUpgradePage()
    {
        switch (Step)
        {
            case SecondFruitStep:
                CreateGuide2Cards();
                break;
            case GearStep:
                CreateGuide3Cards();
                break;
            case RollStep:
                if (mRollBtn is { } roll)
                    Guide?.ShowGuide(UiFactory.Rect(roll), 0f, 0f);
                return false;
            default:
                return false;
        }
        mRollBtn?.GameObject.SetActive(false);
        mGetAllBtn?.GameObject.SetActive(false);
        PointAtFirstCard();
        return true;
    }

    private void CreateGuideFruitCards(params EFruitType[] rKinds)
    {
        ClearCards();
        for (var i = 0; i < mAllCardToggles.Length && i < rKinds.Length; i++)
            mAllCardToggles[i]?.InitTargetFruitCard((int)rKinds[i]);
        mGetAllBtn?.GameObject.SetActive(false);
    }

    private void PointAtFirstCard()
    {
        if (mAllCardToggles.FirstOrDefault() is { } first)
            Guide?.ShowGuide(UiFactory.Rect(first), 0f, 0f);
    }

    /// <summary>After a pick the hand moves to where the card must go; places that must not take it go dead.</summary>
    public void JudgeGuide()
    {
        if (Guide is not { } guide || LevelManager.Instance is not { } field)
            return;
        var step = guide.GuideIndex;
        if (step is not (FirstPageStep or SecondFruitStep or GearStep))
            return;
        var firstEmptyFound = false;
        foreach (var place in field.AllPlaces)
        {
            var occupied = place.WorkFruit is not null;
            switch (step)
            {
                case FirstPageStep:
                    if (occupied)
                        SetCollider(place, false);
                    else
                        guide.ShowGuide(ScreenOf(place));
                    break;
                case SecondFruitStep:
                    if (!occupied && !firstEmptyFound)
                    {
                        firstEmptyFound = true;
                        guide.ShowGuide(ScreenOf(place));
                    }
                    else
                        SetCollider(place, false);
                    break;
                case GearStep:
                    if (occupied)
                        guide.ShowGuide(ScreenOf(place));
                    break;
            }
        }
    }

    /// <summary>
    /// A page closed: the lesson moves on. Every place takes taps again whatever the step, since a lesson that
    /// timed out after its pick would otherwise leave all but one place dead for the rest of the battle.
    /// </summary>
    private void GuideOnPageClose()
    {
        if (Guide is not { } guide)
            return;
        guide.HideGuide();
        switch (guide.GuideIndex)
        {
            case FirstPageStep:
                guide.GuideIndex = SecondFruitStep;
                break;
            case SecondFruitStep:
                guide.GuideIndex = GearStep;
                ShowMergeHint(guide);
                break;
            case GearStep:
                guide.GuideIndex = FirstBattleDoneStep;
                GameData.GuideIndex = FirstBattleDoneStep;
                guide.HideGuide();
                break;
        }
        if (LevelManager.Instance is { } field)
        {
            foreach (var place in field.AllPlaces)
                SetCollider(place, true);
        }
    }

    private static void ShowMergeHint(GuideManager rGuide)
    {
        var occupied = LevelManager.Instance?.AllPlaces.Where(p => p.WorkFruit is not null).ToList() ?? [];
        var canvas = UiRoot.CanvasSize;
        Vector3 ToCanvas(FruitWorkPlace? rPlace)
        {
            if (rPlace is null)
                return Vector3.Zero;
            var p = ScreenOf(rPlace);
            return new Vector3(p.X * canvas.X / Camera.CanvasWidth, p.Y * canvas.Y / Camera.CanvasHeight, 0f);
        }
        rGuide.MergeGuide(ToCanvas(occupied.ElementAtOrDefault(0)), ToCanvas(occupied.ElementAtOrDefault(1)));
    }

    /// <summary>Once per battle, after 90 s of play with a summon to show, the lesson points at it.</summary>
    private void GuideSummonHint()
    {
        if (mNewFruitGuideShown || Battle is not { } battle || battle.TotalGameTime < SummonHintAfterSeconds)
            return;
        if (summonFruitBtns.Count == 0 || Guide is not { } guide || !guide.JudgeGuide(SummonWaitStep))
            return;
        mNewFruitGuideShown = true;
        guide.GuideIndex = SummonStep;
        GameData.GuideIndex = SummonStep;
        guide.ShowGuide(UiFactory.Rect(summonFruitBtns[0]), 0f, 0f);
    }

    private static void GuideAfterSummon()
    {
        if (Guide is not { } guide || !guide.JudgeGuide(SummonStep))
            return;
        guide.GuideIndex = SummonDoneStep;
        GameData.GuideIndex = SummonDoneStep;
        guide.HideGuide();
    }

    private static void SetCollider(FruitWorkPlace rPlace, bool rOn)
    {
        if (rPlace.Collider is { } collider)
            collider.Enabled = rOn;
    }

    private static Vector2 ScreenOf(FruitWorkPlace rPlace)
    {
        if (Camera.Main is not { } camera)
            return Vector2.Zero;
        var s = camera.WorldToScreenPoint(rPlace.Transform.Position);
        return new Vector2(s.X, s.Y);
    }
}
