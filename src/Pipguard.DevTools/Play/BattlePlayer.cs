using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Rewards;

namespace Pipguard.DevTools.Play;

/// <summary>
/// Plays the game by pointer: the lobby's play button, the card pages (cards chosen by the automatic card
/// player, which works through <see cref="GamingPanelCards"/>), the revive offer, and the result screens and their
/// popups back to the lobby. Each frame, before the hand moves, <see cref="Decide"/> looks at the screen and, when
/// the hand is free, gives it the next taps. Whatever drives the frames (the windowless host or the window)
/// feeds the hand's position and button to the game.
/// </summary>
public sealed class BattlePlayer(PointerHand rHand, ReviveChoice rRevive = ReviveChoice.Video)
{
    /// <summary>Taps on one deal of cards before the player gives up on it and rerolls.</summary>
    public const int MaxTriesPerDeal = 6;

    /// <summary>
    /// Of those, the taps that follow <see cref="CardJudge"/>'s move (a pick and a place, and once more should a
    /// tap go astray); the automatic card player has the rest.
    /// </summary>
    public const int JudgedTriesPerDeal = 4;

    /// <summary>The player looks at the screen every few frames, about a human's reaction time, not every frame.</summary>
    public const int LookEveryFrames = 6;

    /// <summary>Frames let pass after a tap, so its effects show before the next look.</summary>
    public const int SettleFrames = 2;

    /// <summary>Frames a drag takes from one place to another.</summary>
    public const int DragFrames = 10;

    private readonly List<BattleRecord> mBattles = [];
    private readonly MazePlayer mMaze = new(rHand);
    private GamingPanelCards? mCards;
    private CardToggle?[] mLastDeal = [];
    private BaseCard?[] mLastCards = [];
    private int mTriesOnDeal;
    private bool mPlaceTapped;
    private bool mInBattle;
    private int mLevel;
    private int mCardsPlaced;
    private int mTotalPlaced;
    private int mRerolls;
    private int mReviveOffers;
    private ViewFailtimerPanel? mLastOffer;
    private bool mFastTapped;
    private int mFramesSinceLook;
    private EFruitType? mLead;
    private ViewBuyPanel? mLastStaminaOffer;
    private bool mStaminaTapped;
    private bool mStaminaOfferUsedUp;

    /// <summary>Game time at which the maze's screen was first seen: the lane's battle clock stands still there.</summary>
    private float? mMazeSince;

    /// <summary>The screens up at this look, gathered in one pass over the world instead of one per kind.</summary>
    private readonly List<QX_AbstractModule> mScreens = [];

    public PointerHand Hand { get; } = rHand;

    public ReviveChoice Revive { get; set; } = rRevive;

    /// <summary>The mode the next battle is started in.</summary>
    public GameType Mode { get; set; } = GameType.None;

    /// <summary>Turns the battle's speed toggle to double speed once play runs, as an impatient player would.</summary>
    public bool FastSpeed { get; set; }

    /// <summary>Whether the player presses play in the lobby; the session turns it off when it has what it wants.</summary>
    public bool WantsBattle { get; set; } = true;

    public IReadOnlyList<BattleRecord> Battles => mBattles;

    /// <summary>Spends the earnings in the lobby before each battle; null for a player who never upgrades.</summary>
    public UpgradeRound? Upgrades { get; set; }

    /// <summary>Battles finished when the last upgrade round began, so one round follows each battle.</summary>
    private int mRoundAfter = -1;

    /// <summary>Rerolls tapped over the whole run.</summary>
    public int TotalRerolls { get; private set; }

    /// <summary>Cards placed and battles finished so far: what a stuck player stops adding to.</summary>
    public int Steps => mTotalPlaced + mBattles.Count + mMaze.Steps;

    /// <summary>The lobby was the screen at the last look.</summary>
    public bool InLobby { get; private set; }

    /// <summary>A battle was started and its result screen has not been seen yet.</summary>
    public bool InBattle => mInBattle;

    /// <summary>
    /// The player stands in the lobby with too little stamina to play and nothing left to fill it: only time
    /// passing helps, so the driver may run its frames long.
    /// </summary>
    public bool WaitingForStamina { get; private set; }

    /// <summary>The last thing the player did or waits for, for a dead end's report.</summary>
    public string Doing { get; private set; } = "starting";

    public void Decide()
    {
        if (!Hand.IsIdle || ++mFramesSinceLook < LookEveryFrames)
            return;
        mFramesSinceLook = 0;
        InLobby = false;
        var world = World.Current;
        if (world is null || world.Scenes.LoadPending || world.Scenes.ActiveIndex != GameScene.BuildIndex)
        {
            Doing = "waiting for the game scene";
            return;
        }
        mScreens.Clear();
        foreach (var screen in world.FindObjectsOfType<QX_AbstractModule>())
            if (screen.IsActiveAndEnabled)
                mScreens.Add(screen);
        if (!mInBattle && Upgrades is { IsBusy: true } round)
        {
            round.Look(mScreens);
            Doing = round.Doing;
        }
        else if (Active<ViewFailtimerPanel>() is { } offer)
            AnswerRevive(offer);
        else if (Active<ViewGameCompletePanel>() is { } win)
        {
            Finish(BattleResult.Victory);
            Tap(win.mContinueBtn, "continue after the victory");
        }
        else if (Active<ViewGameFailPanel>() is { } loss)
        {
            Finish(BattleResult.Defeat);
            Tap(loss.mRetryBtn, "continue after the defeat");
        }
        else if (Active<ViewAwardPanel>() is { } award)
            Tap(award.CloseButton, "close the award popup");
        else if (Active<ViewFailTipsPanel>() is { } tips)
            Tap(tips.CloseButton, "close the defeat tips");
        else if (Active<ViewMazeDefenseGamingPanel>() is { } maze)
        {
            mMazeSince ??= Time.GameTime;
            mMaze.Look(maze);
            Doing = mMaze.Doing;
        }
        else if (Active<ViewGamingPanel>() is { } battle)
        {
            if (GivingUp)
                LeaveBattle(battle);
            else if (battle.IsPageUp && GuideManager.Instance is { IsShown: true } guide)
                FollowHand(battle, guide);
            else if (battle.IsPageUp)
                PlayPage(battle);
            else if (GuideManager.Instance is { IsShown: true, Target: not null } lesson)
                TapAt(lesson.HandPosition, "press what the lesson points at");
            else if (GuideManager.Instance is { IsShown: true, Target: null } hint && MergeHint(hint))
                NotePlaced();
            else
            {
                NotePlaced();
                WatchBattle(battle);
            }
        }
        else if (Active<ViewChooseGameTypePanel>() is { } chooser)
            PickMode(chooser);
        else if (Active<ViewBuyPanel>() is { } stamina)
            AnswerStaminaOffer(stamina);
        else if (Active<ViewLinePrizePanel>() is { } offline)
            Tap(OfflinePrize.Choice(offline), "collect the offline prize");
        else if (Active<ViewBeginPanel>() is { } lobby)
        {
            InLobby = true;
            WaitingForStamina = false;
            if (WantsBattle && Upgrades is { } next && mRoundAfter != mBattles.Count)
            {
                mRoundAfter = mBattles.Count;
                next.Begin();
            }
            else if (WantsBattle)
                StartBattle(lobby);
            else
                Doing = "in the lobby";
        }
    }

    /// <summary>The player is leaving a battle that cannot end.</summary>
    public bool GivingUp { get; private set; }

    /// <summary>Leave the battle by the pause page's home button at the next look: it cannot end by itself.</summary>
    public void GiveUp() => GivingUp = mInBattle;

    private void LeaveBattle(ViewGamingPanel rPanel)
    {
        if (rPanel.mPauseGamePage is { ActiveInHierarchy: true })
        {
            if (ScreenPoints.Tappable(rPanel.mHomeBtn) is { } home)
            {
                Finish(BattleResult.Abandoned);
                GivingUp = false;
                TapAt(home, "leave the battle that cannot end");
            }
            else
                Doing = "waiting to leave the battle that cannot end";
            return;
        }
        Tap(rPanel.mPauseBtn, "pause the battle that cannot end");
    }

    private void WatchBattle(ViewGamingPanel rPanel)
    {
        // Read while the fruits still stand: the field is cleared before the result screen opens.
        mLead = LeadFruit(LevelManager.Instance) ?? mLead;
        var playing = GameManager.Instance?.CurStatus == EGameStatus.Gaming;
        if (FastSpeed && !mFastTapped && playing && rPanel.mVariatorToggle is { IsOn: false } toggle)
        {
            mFastTapped = true;
            Tap(toggle, "switch to double speed");
        }
        else
            Doing = "watching the battle";
    }

    private void StartBattle(ViewBeginPanel rLobby)
    {
        // A special mode starts from its card in the chooser, as a player starts it.
        if (Mode != GameType.None)
        {
            Tap(rLobby.mBossRushBtn, "open the mode chooser");
            return;
        }
        if (ScreenPoints.Tappable(rLobby.mPlayBtn) is not { } point)
        {
            Doing = "waiting for the play button";
            return;
        }
        // Short of stamina, the play button offers what the stamina popup gives; once that is used up the player
        // waits in the lobby while the refill counts on the game's clock.
        if (GameData.PlayerStamina < ViewBeginPanel.PlayStaminaCost)
        {
            if (mStaminaOfferUsedUp)
            {
                WaitingForStamina = true;
                Doing = "waiting for the stamina to refill";
            }
            else
                TapAt(point, "press play short of stamina");
            return;
        }
        mStaminaOfferUsedUp = false;
        // Only the normal levels start from the play button; a mode is chosen as its own card would choose it.
        BattleEntry.ChooseGameType(Mode);
        mLevel = GameData.CurGameLevel + 1;
        mInBattle = true;
        mCardsPlaced = mRerolls = mReviveOffers = 0;
        mLead = null;
        mFastTapped = false;
        mCards = null;
        TapAt(point, "press play");
    }

    /// <summary>A lesson's page lets only the pointed thing be pressed: the player presses where the hand points.</summary>
    private void FollowHand(ViewGamingPanel rPanel, GuideManager rGuide)
    {
        if (rPanel.mCardsPage is { } page && page.Transform.LocalScale.X < 1f)
        {
            Doing = "waiting for the card page";
            return;
        }
        NewDeal(rPanel);
        mPlaceTapped = rPanel.GetCurrentPickedCardToggle() is not null;
        TapAt(rGuide.HandPosition, "follow the tutorial's hand");
    }

    /// <summary>
    /// The lesson's merge hint: the fruit under the hole is dragged onto the other fruit, as the sliding hand
    /// shows. False when the field holds no two fruits to merge.
    /// </summary>
    private bool MergeHint(GuideManager rGuide)
    {
        var occupied = LevelManager.Instance?.AllPlaces.Where(p => p.WorkFruit is not null).ToArray() ?? [];
        if (occupied.Length < 2 || rGuide.circularMaskRaycast is not { } mask)
            return false;
        var hole = new Vector2(mask.circleCenter.X * Camera.CanvasWidth, mask.circleCenter.Y * Camera.CanvasHeight);
        var points = occupied.Select(p => ScreenPoints.Of(p.GameObject)).OfType<Vector2>().ToArray();
        if (points.Length < 2)
            return false;
        var from = points.OrderBy(p => Vector2.Distance(p, hole)).First();
        var to = points.First(p => p != from);
        Doing = "merge the two fruits the lesson shows";
        Hand.Drag(from, to, DragFrames);
        Hand.Wait(SettleFrames);
        return true;
    }

    private void PickMode(ViewChooseGameTypePanel rChooser)
    {
        var card = rChooser.GameTypeInfos.FirstOrDefault(c => c.currentGameType == Mode);
        if (!WantsBattle || card is null)
        {
            Tap(rChooser.mCloseBtn, "close the mode chooser");
            return;
        }
        mLevel = GameTypeInfo.ModeLevel;
        mInBattle = true;
        mMazeSince = null;
        mCardsPlaced = mRerolls = mReviveOffers = 0;
        mFastTapped = false;
        mCards = null;
        Tap(card.freePlayButton, "start " + Mode);
    }

    /// <summary>
    /// The stamina popup: its free fill or video once; a popup still up at the next look gave nothing more, so it
    /// is closed and the player waits. Diamonds are kept for the chests.
    /// </summary>
    private void AnswerStaminaOffer(ViewBuyPanel rOffer)
    {
        if (rOffer != mLastStaminaOffer)
        {
            mLastStaminaOffer = rOffer;
            mStaminaTapped = false;
        }
        if (!mStaminaTapped)
        {
            mStaminaTapped = true;
            Tap(rOffer.mRewardADBtn, "take the stamina popup's fill");
            return;
        }
        mStaminaOfferUsedUp = true;
        mLastStaminaOffer = null;
        Tap(rOffer.mCloseBtn, "close the stamina popup");
    }

    private void AnswerRevive(ViewFailtimerPanel rOffer)
    {
        if (rOffer != mLastOffer)
        {
            mLastOffer = rOffer;
            mReviveOffers++;
        }
        if (Revive == ReviveChoice.Video)
            Tap(rOffer.AdvBtn, "revive by video");
        else
            Tap(rOffer.CloseBtn, "decline the revive");
    }

    private void Finish(BattleResult rResult)
    {
        if (!mInBattle)
            return;
        mInBattle = false;
        var field = LevelManager.Instance;
        // The maze counts its waves itself; the lane's counter stands still there.
        var maze = Mode == GameType.MazeDefense ? WaveMonsterManager.Instance : null;
        mBattles.Add(
            new BattleRecord(
                mLevel,
                rResult,
                maze?.CurWaveIndex ?? field?.CurCreateWaveIndex ?? 0,
                maze?.WaveCount ?? field?.GetMaxwave() ?? 0,
                maze is not null && mMazeSince is { } since ? Time.GameTime - since : field?.TotalGameTime ?? 0f,
                mCardsPlaced,
                mRerolls,
                mReviveOffers
            )
            {
                LeadFruit = mLead,
            }
        );
    }

    /// <summary>The fruit whose cards stand on the field most often, counted over every actor's backpack.</summary>
    private static EFruitType? LeadFruit(LevelManager? rField)
    {
        var counts = new Dictionary<EFruitType, int>();
        foreach (var placed in rField?.PlacedActors.OfType<FieldActor>() ?? [])
        foreach (var (fruit, count) in placed.Actor?.FruitBackpack.AllFruits ?? [])
            counts[fruit] = counts.GetValueOrDefault(fruit) + count;
        return counts.Count == 0 ? null : counts.MaxBy(c => c.Value).Key;
    }

    private void PlayPage(ViewGamingPanel rPanel)
    {
        var player = AutoTestManager.Instance;
        if (mCards?.Panel != rPanel)
        {
            mCards = new GamingPanelCards(rPanel);
            player.Initialize(mCards);
            player.SetAutoTestMode(true);
        }
        if (rPanel.mCardsPage is { } page && page.Transform.LocalScale.X < 1f)
        {
            Doing = "waiting for the card page";
            return;
        }
        if (NewDeal(rPanel))
            mTriesOnDeal = 0;
        if (mTriesOnDeal >= MaxTriesPerDeal)
        {
            Reroll(rPanel);
            return;
        }
        mTriesOnDeal++;
        if (mTriesOnDeal <= JudgedTriesPerDeal && CardJudge.Best(rPanel) is var (toggle, target))
        {
            if (rPanel.GetCurrentPickedCardToggle() != toggle)
                Tap(toggle.GetComponent<Button>(), "pick the strongest card");
            else if (ScreenPoints.Of(target.Transform.GameObject) is { } at)
            {
                mPlaceTapped = true;
                TapAt(at, "place the strongest card");
            }
            return;
        }
        player.UpdateWorkPlaceFruitTypes();
        mCards.Intent = null;
        player.AutoSelectWorkPlace();
        switch (mCards.Intent)
        {
            case CardSlot slot:
                Tap(slot.Toggle.GetComponent<Button>(), "pick a card");
                break;
            case CardPlace place when ScreenPoints.Of(place.Slot.Transform.GameObject) is { } point:
                mPlaceTapped = true;
                TapAt(point, "place the card");
                break;
            default:
                Reroll(rPanel);
                break;
        }
    }

    /// <summary>True when the slots hold other cards than at the last look (a new page or a reroll).</summary>
    private bool NewDeal(ViewGamingPanel rPanel)
    {
        var toggles = rPanel.GetAllCardToggles();
        var cards = toggles.Select(t => t?.CurCard).ToArray();
        var changed = !toggles.SequenceEqual(mLastDeal) || !cards.SequenceEqual(mLastCards);
        mLastDeal = toggles;
        mLastCards = cards;
        if (changed)
            NotePlaced();
        return changed;
    }

    /// <summary>A place was tapped and the page went away or dealt anew: the card went down.</summary>
    private void NotePlaced()
    {
        if (!mPlaceTapped)
            return;
        mPlaceTapped = false;
        mCardsPlaced++;
        mTotalPlaced++;
    }

    private void Reroll(ViewGamingPanel rPanel)
    {
        mPlaceTapped = false;
        if (ScreenPoints.Tappable(rPanel.mRollBtn) is not { } point)
        {
            Doing = "stuck on a page it cannot place and cannot reroll";
            return;
        }
        mRerolls++;
        TotalRerolls++;
        mTriesOnDeal = 0;
        TapAt(point, "reroll");
    }

    private void Tap(Selectable? rButton, string rWhat)
    {
        if (ScreenPoints.Tappable(rButton) is { } point)
            TapAt(point, rWhat);
        else
            Doing = "waiting to " + rWhat;
    }

    private void TapAt(Vector2 rPoint, string rWhat)
    {
        Doing = rWhat;
        Hand.Tap(rPoint);
        Hand.Wait(SettleFrames);
    }

    private T? Active<T>()
        where T : QX_AbstractModule => mScreens.OfType<T>().FirstOrDefault();
}
