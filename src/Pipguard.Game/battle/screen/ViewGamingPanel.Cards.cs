/*
 * Deals the pages of three cards that stop a battle and carries out the picked card on a work
 * place. An opening method clears and fills the slots and shows the page; a press on a card goes
 * to ChooseCardToggle, and a later tap on the field goes through OnUpdate and PlaceAt to
 * PlaceCardOnWorkPlace. Placing closes the page first, then resumes the battle, then opens
 * whatever follows, because the openers refuse to deal over a page that is up. Refused pages are
 * remembered in two flags that OpenOwedPage works off, while chains of pages are scheduled by the
 * closing methods.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Progression;

namespace Pipguard.Game.Battle;

public sealed partial class ViewGamingPanel
{
    public const float PageGrowSeconds = 0.3f;
    public const float ChainDelay = 0.1f;
    /// <summary>
    /// Compared with a strict "greater than": the element page still opens at a total of 15 and is
    /// refused from 16.
    /// </summary>
    public const int MaxFieldElements = 15;
    public const int ChainPicks = 5;
    public const float ButtonPairX = 200f;
    /// <summary>
    /// Sent after an equipment card and after an element card; fruit and gem cards send nothing.
    /// </summary>
    public const string EquipQuest = "Event_11";
    public const int UiSoundPriority = 1;

    [Setting]
    public GameObject? mCardsPage;

    [Setting]
    public Text? mAutoChooseText;

    [Setting]
    public CardToggle? mCard0;

    [Setting]
    public CardToggle? mCard1;

    [Setting]
    public CardToggle? mCard2;

    [Setting]
    public Button? mRollBtn;

    [Setting]
    public GameObject? FreeIcon;

    [Setting]
    public Text? mRollText;

    [Setting]
    public Button? mGetAllBtn;

    [Setting]
    public Button? mAdditionalUpgradeBtn;

    [Setting]
    public GameObject? PreviewButton;

    /// <summary>The layer that dims the field under a page; the work places draw above it.</summary>
    [Setting]
    public GameObject? darkMask;

    /// <summary>The shade over the field lives in the battle scene; a screen made with one of its own uses that.</summary>
    private GameObject? DarkMask => darkMask ?? LevelManager.Instance?.darkMask;

    /// <summary>
    /// The order matters: FillElements matches slots to chosen elements by index. Entries may be
    /// null, and the first page stops dealing at the first null one.
    /// </summary>
    public CardToggle?[] mAllCardToggles = [];
    public CardToggle? mCurBePickedCardToggle;
    public int mRollAmount;
    public int bollChallengeChooseCount = ChainPicks;
    public int weaponMasterChooseCount = ChainPicks;
    /// <summary>
    /// Element kinds placed so far, in order of first choice and without repeats. FillElements
    /// offers them again in the first slots, so the list outlives the page.
    /// </summary>
    public readonly List<int> mAlreadyChooseElementList = [];
    /// <summary>
    /// This list and the equipment one are handed from slot to slot during one deal and emptied
    /// before the next.
    /// </summary>
    public readonly List<int> mAlreadyCreateFruitList = [];
    public readonly List<int> mAlreadyCreateEquipmentList = [];
    private List<int> mElementList = [];
    /// <summary>
    /// A flag, not a count: several requests made while one page is up open a single page
    /// afterwards.
    /// </summary>
    public bool mUpgradePageLaterOpen;
    public bool mElementPageLaterOpen;
    /// <summary>
    /// Tells an element page from a card page while it is up: RefreshCard picks its way of dealing
    /// by it, and BeginCardPage refuses while it is set.
    /// </summary>
    public bool mIsElementUpgradePageOpening;
    /// <summary>
    /// Picks left in a run of pages. Ordinary single pages lower it too, from 0 to -1, so readers
    /// must treat everything at or below 0 as "no run".
    /// </summary>
    public int mChooseAmount;
    public int mAdditionalUpgradeAmount = 5;
    public int mTotalElementAmount;
    /// <summary>
    /// Element pages still to come. Opening one takes 1 off, a close with at least 1 left schedules
    /// the next, and a full field sets it to 0.
    /// </summary>
    public int ElementCanOpenTimes;

    public CardToggle? Card0 => mCard0;
    public CardToggle? Card1 => mCard1;
    public CardToggle? Card2 => mCard2;
    /// <summary>
    /// The page object's active state is the record that a page is open, so hiding it by other
    /// means also lets the next page open. A missing object counts as closed.
    /// </summary>
    public bool IsPageUp => mCardsPage?.ActiveSelf ?? false;

    public CardToggle? GetCurrentPickedCardToggle() => mCurBePickedCardToggle;

    public CardToggle?[] GetAllCardToggles() => mAllCardToggles;

    private static IReadOnlyList<IWorkPlaceSlot> Places => Battle?.WorkPlaces ?? [];

    /// <summary>
    /// Offers only unlocked fruits and draws them without repeats by removing each drawn kind; with
    /// two unlocked, the third slot gets no card. It does not go through PageHeader, so there is no
    /// roll button and the speed is not remembered here.
    /// </summary>
    private void OpenFirstPage()
    {
        mCardsPage?.SetActive(true);
        DarkMask?.SetActive(true);
        mRollBtn?.GameObject.SetActive(false);
        ClearCards();
        var candidates = Enumerable.Range(0, CardKinds.FruitCount).Where(k => !GameData.GetHeroIsLock(k)).ToList();
        foreach (var slot in mAllCardToggles)
        {
            if (candidates.Count == 0 || slot is null)
                break;
            var index = Rng.Game.Range(0, candidates.Count);
            slot.InitTargetFruitCard(candidates[index]);
            candidates.RemoveAt(index);
        }
        GuideFirstPage();
        mAdditionalUpgradeBtn?.GameObject.SetActive(false);
        GrowPage();
        Battle?.GameChooseCard();
        mGetAllBtn?.GameObject.SetActive(false);
        mAutoChooseText?.Value = "Choose Skill (+1)";
        // Takes the starting total from the actors on the field; from then on PlaceCardOnWorkPlace
        // adds 1 for each element card.
        mTotalElementAmount = Places.Sum(p => p.Actor?.ElementCount ?? 0);
    }

    public void OpenUpgradePage()
    {
        if (!BeginCardPage())
            return;
        mAlreadyCreateFruitList.Clear();
        mAlreadyCreateEquipmentList.Clear();
        // While the highest level is 1, one random kind from the hold-out table enters the list as
        // though it had already been dealt.
        if (GameData.MaxGameLevel == 1)
            mAlreadyCreateFruitList.Add(
                CardKinds.FirstLevelHoldOut[Rng.Game.Range(0, CardKinds.FirstLevelHoldOut.Length)]
            );
        foreach (var slot in mAllCardToggles)
            slot?.RandomInitCard(mAlreadyCreateFruitList, mAlreadyCreateEquipmentList, Places);
        ShowTakeAllWhenDue();
        GuideUpgradePage();
        ShowPage();
    }

    /// <summary>
    /// Stops the battle for a card page and draws its header; false when another page is up, in which case this
    /// one is owed and opens after it, since dealing over the open page would lose a pick.
    /// </summary>
    private bool BeginCardPage()
    {
        PreviewButton?.SetActive(true);
        Battle?.GameChooseCard();
        if (mIsElementUpgradePageOpening || IsPageUp)
        {
            mUpgradePageLaterOpen = true;
            return false;
        }
        PageHeader(hideSummons: true);
        return true;
    }

    /// <summary>A page of three random equipment cards; nothing in the game opens it.</summary>
    public void OpenEquipmentUpgradePage()
    {
        if (!BeginCardPage())
            return;
        mAlreadyCreateEquipmentList.Clear();
        foreach (var slot in mAllCardToggles)
            slot?.RandomCreateEquipmentCard(mAlreadyCreateEquipmentList);
        ShowTakeAllWhenDue();
        ShowPage();
    }

    public void OpenElementUpgradePage()
    {
        if (IsPageUp)
        {
            // Returns before ElementCanOpenTimes is lowered, so a postponed page is not counted as
            // spent.
            mElementPageLaterOpen = true;
            return;
        }
        // A full field refuses the page; the talent's pages are spent and whatever was owed opens now.
        if (mTotalElementAmount > MaxFieldElements)
        {
            ElementCanOpenTimes = 0;
            OpenOwedPage();
            return;
        }
        if (ElementCanOpenTimes > 0)
            ElementCanOpenTimes--;
        Battle?.GameChooseCard();
        // Must be set before the page is shown, so that a roll deals elements again instead of
        // ordinary cards.
        mIsElementUpgradePageOpening = true;
        PageHeader(hideSummons: false);
        FillElements();
        ShowTakeAllWhenDue();
        ShowPage();
    }

    /// <summary>
    /// The test tools' page: the same card on all three slots, over the slots as they are. An element record fills
    /// nothing; no speed is remembered and no header is drawn. The caller has already stopped the battle.
    /// </summary>
    public void OpenTestUpgradePage(CardInfo rCardInfo)
    {
        Battle?.PickedFruitBack();
        mCardsPage?.SetActive(true);
        GrowPage();
        foreach (var slot in mAllCardToggles)
        {
            switch (rCardInfo)
            {
                case GemCardInfo gem:
                    slot?.InitTargetGemCard(gem.gemID, gem.rarityLevel);
                    break;
                case EquipmentCardInfo equipment:
                    slot?.InitTargetEquipmentCard(equipment.equipmentID, equipment.Level);
                    break;
                case FruitCardInfo fruit:
                    slot?.InitTargetFruitCard(fruit.fruitType);
                    break;
            }
        }
        DarkMask?.SetActive(true);
        CloseHeroInfoCard(null);
        foreach (var place in Places)
            place.Actor?.ShowFruits();
        // This page skips the usual header, so it freezes game time itself; ClosePageCommon sets
        // the time scale again when the page closes.
        Time.TimeScale = 0f;
    }

    /// <summary>
    /// Chosen elements come first, random ones fill the rest. With kinds 4 and 1 chosen in that
    /// order, slot 0 shows 4, slot 1 shows 1 and slot 2 is random; once three kinds are chosen,
    /// nothing is random any more.
    /// </summary>
    private void FillElements()
    {
        mElementList = [];
        for (var i = 0; i < mAllCardToggles.Length; i++)
        {
            if (mAllCardToggles[i] is not { } slot)
                continue;
            if (i < mAlreadyChooseElementList.Count)
                slot.TargetElementCard(mAlreadyChooseElementList[i], mElementList);
            else
                slot.RandomElementCard(mElementList);
        }
    }

    private void PageHeader(bool hideSummons)
    {
        mAdditionalUpgradeBtn?.GameObject.SetActive(false);
        mGetAllBtn?.GameObject.SetActive(false);
        if (hideSummons)
            mNewFruitSummonBtn?.Transform.Parent?.GameObject.SetActive(false);
        mRollBtn?.GameObject.SetActive(true);
        FreeIcon?.SetActive(true);
        // The shown number is capped, so an amount of 5 still reads "2/2 Roll".
        mRollText?.Value = Invariant.Text(Math.Clamp(mRollAmount, 0, 2)) + "/2 Roll";
        mAutoChooseText?.Value =
            mChooseAmount <= 0 ? "Choose Skill (+1)" : "Choose Skill (+" + Invariant.Text(mChooseAmount) + ")";
        Battle?.PickedFruitBack();
        // ClosePageCommon copies this back into mIsDoubleSpeed, so a page leaves the player's
        // speed as it was before.
        mWasDoubleSpeedBeforeCards = mIsDoubleSpeed;
        ClearCards();
    }

    /// <summary>
    /// Shows the take-all button when the home has at most 80% of its health, a use is left and no
    /// run of picks is going on. 400 of 500 is exactly 0.8 and still counts; without a battle or
    /// with a maximum of 0 the home counts as full and the button stays hidden.
    /// </summary>
    private void ShowTakeAllWhenDue()
    {
        var battle = Battle;
        var hpPercent = battle is { HomeMaxHp: > 0 } ? battle.HomeHp / battle.HomeMaxHp : 1f;
        mGetAllBtn?.GameObject.SetActive(hpPercent <= 0.8f && mGetAllUseAmount >= 1 && mChooseAmount <= 0);
    }

    private void ShowPage()
    {
        mCardsPage?.SetActive(true);
        GrowPage();
        DarkMask?.SetActive(true);
        foreach (var place in Places)
            place.Actor?.ShowFruits();
    }

    /// <summary>
    /// Grows the page in real time, because a page can be up while game time is at 0 and a tween on
    /// game time would then never move.
    /// </summary>
    private void GrowPage()
    {
        if (mCardsPage is null)
            return;
        mCardsPage.Transform.LocalScale = Vector3.Zero;
        mCardsPage.Transform.Scale(1f, PageGrowSeconds).SetRealTime().SetTarget(mCardsPage);
    }

    private void ClearCards()
    {
        foreach (var slot in mAllCardToggles)
        {
            if (slot is null)
                continue;
            // The children are copied first because destroying them changes the collection being
            // walked. They go at once, so the new cards are dealt into empty slots within the same
            // call.
            foreach (var child in slot.Transform.Children.ToArray())
                DestroyImmediate(child.GameObject);
            slot.CurCard = null;
        }
    }

    public void OnClickCard0() => ChooseCardToggle(mCard0);

    public void OnClickCard1() => ChooseCardToggle(mCard1);

    public void OnClickCard2() => ChooseCardToggle(mCard2);

    public void SelectCard(CardToggle? rCardToggle)
    {
        if (rCardToggle is not null && Array.IndexOf(mAllCardToggles, rCardToggle) >= 0)
            ChooseCardToggle(rCardToggle);
    }

    /// <summary>
    /// Picking only marks the card and lights the places it fits; nothing is spent until a place is
    /// tapped. The old card is unmarked before the new one is marked, so pressing the same card
    /// twice leaves it picked.
    /// </summary>
    private void ChooseCardToggle(CardToggle? rCardToggle)
    {
        if (rCardToggle?.cardInfo is null)
            return;
        AudioManager.Instance?.PlayUIAudio(EAudioType.PickUpFruit, UiSoundPriority);
        mCurBePickedCardToggle?.CurCard?.BePicked(false);
        mCurBePickedCardToggle = rCardToggle;
        rCardToggle.CurCard?.BePicked(true);
        foreach (var place in Places)
        {
            place.ShowLight(false);
            place.ShowLight(Fits(rCardToggle.cardInfo, place));
        }
        JudgeGuide();
    }

    /// <summary>Whether the card may go on the place; a full actor takes only a fruit it already has.</summary>
    public static bool Fits(CardInfo rCard, IWorkPlaceSlot rPlace)
    {
        var actor = rPlace.Actor;
        if (rCard is FruitCardInfo fruit)
            return actor is null
                || actor.OwnTypes.Count < CardToggle.MaxKinds
                || actor.OwnTypes.Contains(fruit.fruitType);
        return actor is not null;
    }

    /// <summary>Taps on the field while a card is picked; a tap on any part of the interface never reaches it.</summary>
    protected override void OnUpdate()
    {
        ShakeExtraPageButton();
        if (!IsPageUp)
            return;
        if (Input.PointerPressed && mCurBePickedCardToggle is not null)
        {
            if (EventSystem.Current?.IsPointerOver(Input.PointerPosition) == true)
                return;
            if (PlaceAt(Input.PointerPosition) is { } place)
                PlaceCardOnWorkPlace(place);
        }
        LayoutButtons();
    }

    /// <summary>
    /// Turns the screen point into a world point and looks for a collider on the work place layer.
    /// The collider must sit on the very object of the slot's transform, otherwise no slot matches
    /// and the tap does nothing.
    /// </summary>
    private static IWorkPlaceSlot? PlaceAt(Vector2 rScreen)
    {
        if (Camera.Main is not { } camera)
            return null;
        var world = camera.ScreenToWorldPoint(rScreen);
        var hit = Physics.OverlapPoint(new Vector2(world.X, world.Y), Layers.MaskOf(Layers.WorkPlace));
        if (hit is null)
            return null;
        return Places.FirstOrDefault(p => p.Transform.GameObject == hit.GameObject);
    }

    /// <summary>
    /// Runs each frame a page is up, since several methods show or hide these buttons: two visible
    /// ones stand at -200 and 200, a single one in the middle.
    /// </summary>
    private void LayoutButtons()
    {
        var roll = mRollBtn is { GameObject.ActiveSelf: true } ? UiFactory.Rect(mRollBtn) : null;
        var all = mGetAllBtn is { GameObject.ActiveSelf: true } ? UiFactory.Rect(mGetAllBtn) : null;
        if (roll is not null && all is not null)
        {
            roll.AnchoredPosition = roll.AnchoredPosition with { X = -ButtonPairX };
            all.AnchoredPosition = all.AnchoredPosition with { X = ButtonPairX };
        }
        else if ((roll ?? all) is { } single)
            single.AnchoredPosition = single.AnchoredPosition with { X = 0 };
    }

    /// <summary>
    /// Applies the picked card. A fruit that does not fit, or equipment or an element on an empty
    /// place, changes nothing: the page stays up with the card still picked, so the player can tap
    /// elsewhere. A gem goes to the home's backpack, so for it the tapped place may be empty.
    /// </summary>
    public void PlaceCardOnWorkPlace(IWorkPlaceSlot rWorkPlace)
    {
        switch (mCurBePickedCardToggle?.cardInfo)
        {
            case FruitCardInfo fruit:
                if (!rWorkPlace.JoinFruit(fruit.fruitType))
                    return;
                // This order is needed: the page must be closed before UseTakeAllPick may open the
                // next one, and if it does, OpenOwedPage sees that page and leaves the owed one
                // for later.
                AfterCardPlaced();
                UseTakeAllPick();
                OpenOwedPage();
                break;
            case EquipmentCardInfo equipment when rWorkPlace.Actor is not null:
                rWorkPlace.AcquireEquipment(equipment.equipmentID);
                AfterCardPlaced();
                SendQuest(EquipQuest);
                UseTakeAllPick();
                OpenOwedPage();
                break;
            case GemCardInfo gem:
                // The card is used up whether or not the backpack had a free slot for the gem.
                GemManager.Instance?.EquipGem(new Gem(gem.gemID, gem.rarityLevel));
                LevelManager.Instance?.ConstructionHome?.GemBackpack?.Init();
                AfterCardPlaced();
                UseTakeAllPick();
                OpenOwedPage();
                break;
            case ElementCardInfo element when rWorkPlace.Actor is not null:
                rWorkPlace.AddElement(element.elementType);
                if (!mAlreadyChooseElementList.Contains(element.elementType))
                    mAlreadyChooseElementList.Add(element.elementType);
                // Clears the opening flag as well as the page; otherwise BeginCardPage would
                // refuse the next card page.
                CloseElementUpgradePage();
                ResumeAfterCard();
                SendQuest(EquipQuest);
                mTotalElementAmount++;
                mChooseAmount--;
                if (mChooseAmount >= 1)
                    OpenElementUpgradePage();
                else
                    OpenOwedPage();
                break;
        }
    }

    /// <summary>Once no page is up, an owed element page opens first, then an owed card page.</summary>
    private void OpenOwedPage()
    {
        if (IsPageUp)
            return;
        if (mElementPageLaterOpen)
        {
            // Cleared before the call: on a full field the element page refuses and comes back
            // here, which would repeat without end if the flag were still set.
            mElementPageLaterOpen = false;
            OpenElementUpgradePage();
        }
        else if (mUpgradePageLaterOpen)
        {
            mUpgradePageLaterOpen = false;
            OpenUpgradePage();
        }
    }

    private void AfterCardPlaced()
    {
        CloseUpgradePage();
        ResumeAfterCard();
    }

    /// <summary>
    /// Expects the page to be closed already, so mIsDoubleSpeed holds the restored value. Double
    /// speed is set after GameGaming so that it has the last word on the time scale.
    /// </summary>
    private void ResumeAfterCard()
    {
        Battle?.GameGaming();
        mCurBePickedCardToggle = null;
        AudioManager.Instance?.PlayUIAudio(EAudioType.PickDownFruit, UiSoundPriority);
        if (mIsDoubleSpeed)
            Time.TimeScale = speedMultiplier;
    }

    /// <summary>
    /// Counts one pick off the run: from 3 it goes to 2 and a new page opens, from 1 it goes to 0
    /// and the run ends.
    /// </summary>
    private void UseTakeAllPick()
    {
        mChooseAmount--;
        if (mChooseAmount >= 1)
            OpenUpgradePage();
    }

    private static void SendQuest(string rEvent) => EventCenter.Broadcast(GameEventType.QuestHandle, rEvent, 1);

    public void CloseUpgradePage()
    {
        PreviewButton?.SetActive(false);
        ClosePreview();
        mCardsPage?.SetActive(false);
        mAdditionalUpgradeBtn?.GameObject.SetActive(mAdditionalUpgradeAmount > 0);
        mNewFruitSummonBtn?.Transform.Parent?.GameObject.SetActive(HasSummons);
        ClosePageCommon();
        GuideOnPageClose();
        var battle = Battle;
        // A chain counts down by closes: with ChainPicks at 5, the closes at 5, 4, 3 and 2 each
        // schedule another page and the close at 1 does not, which makes five pages. If another
        // page has opened by the time the delay ends, OpenUpgradePage marks itself as owed.
        if (battle?.IsBossRush == true && bollChallengeChooseCount - 1 >= 1)
        {
            bollChallengeChooseCount--;
            Invoke(nameof(OpenUpgradePage), ChainDelay);
        }
        else if (battle?.IsWeaponMaster == true && weaponMasterChooseCount - 1 >= 1)
        {
            weaponMasterChooseCount--;
            Invoke(nameof(OpenUpgradePage), ChainDelay);
        }
        else if (ElementCanOpenTimes >= 1)
            Invoke(nameof(OpenElementUpgradePage), ChainDelay);
        else
            bollChallengeChooseCount = ChainPicks;
    }

    /// <summary>
    /// Leaves the summon row alone, because the element page's header did not hide it.
    /// </summary>
    public void CloseElementUpgradePage()
    {
        mIsElementUpgradePageOpening = false;
        mCardsPage?.SetActive(false);
        mAdditionalUpgradeBtn?.GameObject.SetActive(mAdditionalUpgradeAmount > 0);
        ClosePageCommon();
        if (ElementCanOpenTimes >= 1)
            Invoke(nameof(OpenElementUpgradePage), ChainDelay);
    }

    private void ClosePageCommon()
    {
        ClearCards();
        foreach (var place in Places)
            place.ShowLight(false);
        DarkMask?.SetActive(false);
        mIsDoubleSpeed = mWasDoubleSpeedBeforeCards;
        // The toggle is corrected without notifying, so its change listeners do not run for a
        // change the player did not make.
        if (mVariatorToggle is { } toggle && toggle.IsOn != mIsDoubleSpeed)
            toggle.SetIsOnWithoutNotify(mIsDoubleSpeed);
        mLastTimeScale = mIsDoubleSpeed ? speedMultiplier : 1f;
        Time.TimeScale = mLastTimeScale;
        UpdateSpeedText(mIsDoubleSpeed);
        foreach (var place in Places)
            place.Actor?.ShowLevelEnergy();
    }

    /// <summary>
    /// Guards RollCards only; the button's own handler deals without asking, and a roll does not
    /// lower mRollAmount.
    /// </summary>
    public bool CanRoll() => (mRollBtn?.GameObject.ActiveSelf ?? false) && mRollAmount > 0;

    public void RollCards()
    {
        if (CanRoll())
            OnClickRollBtn();
    }

    public void OnClickRollBtn() => RefreshCard();

    /// <summary>Deals the open page afresh; a page can be dealt again any number of times.</summary>
    public void RefreshCard()
    {
        Rewards.SDKEventControl.Instance?.OnclickRefresh();
        mRollText?.Value = "2/2 Roll";
        // The pick is dropped before the cards are destroyed, so that BePicked still reaches a
        // live card and no tap can place a card that is gone.
        mCurBePickedCardToggle?.CurCard?.BePicked(false);
        mCurBePickedCardToggle = null;
        ClearCards();
        foreach (var place in Places)
            place.ShowLight(false);
        if (mIsElementUpgradePageOpening)
        {
            FillElements();
            return;
        }
        mAlreadyCreateFruitList.Clear();
        mAlreadyCreateEquipmentList.Clear();
        foreach (var slot in mAllCardToggles)
        {
            if (slot is null)
                continue;
            // In Weapon Master the count picks the kind of card: from 5 down to 2 a roll deals
            // fruits, and at 1, the chain's last page, it deals equipment.
            if (Battle?.IsWeaponMaster != true)
                slot.RandomInitCard(mAlreadyCreateFruitList, mAlreadyCreateEquipmentList, Places);
            else if (weaponMasterChooseCount < 2)
                slot.RandomCreateEquipmentCard(mAlreadyCreateEquipmentList);
            else
                slot.RandomCreateFruitCard(mAlreadyCreateFruitList);
        }
    }

    /// <summary>
    /// Below 1 the take-all button no longer appears, whatever the home's health.
    /// </summary>
    public int mGetAllUseAmount = 3;
}
