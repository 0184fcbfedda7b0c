/*
 * Sorts the monster table into three lists and shows one of them on a fixed set of cards, with a
 * strip of page buttons that grows as needed. A tab or page click turns the cards edge-on, waits
 * for that turn to end, then fills them and turns them back. Tab clicks also rebuild the strip,
 * while the arrows only slide the window of visible page buttons and leave the cards alone. The
 * current tab, page and window start are shared by all these paths.
 */
using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Menu;

/// <summary>
/// The pest codex: ordinary, elite and boss pests under three tabs, nine cards a page with a strip of page
/// buttons. Pests met in a battle show; the others stay black under a lock.
/// </summary>
public sealed class ViewMonsterInfoPanel : QX_AbstractModule
{
    /// <summary>
    /// Matches no real tab, so the first click on any tab counts as a change, even on the ordinary
    /// one whose cards are already showing.
    /// </summary>
    public const int NoTab = 99;
    public const float FirstTurnSeconds = 0.5f;
    public const float TurnSeconds = 0.2f;

    /// <summary>A card turned this far about the upright axis shows only its edge.</summary>
    public const float EdgeOnDegrees = 90f;

    /// <summary>A monster's kind is its id's thousands: 1 ordinary, 2 elite, 3 boss.</summary>
    public const int IdsPerKind = 1000;

    public const int OrdinaryKind = 1;
    public const int EliteKind = 2;
    public const int BossKind = 3;

    [Setting]
    public Button? _mCloseBtn;

    [Setting]
    public MonsterInfoCreate?[] _monsterInfoCreate = [];

    [Setting]
    public Image?[] _btnGroups = [];

    [Setting]
    public Transform? _mPageBtnGroup;

    [Setting]
    public GameObject? _mGetAllBtn;

    /// <summary>
    /// Both the number of page buttons visible at once and the step the arrows move by.
    /// </summary>
    [Setting]
    public int _maxPageButtons = 4;

    [Setting]
    public Sprite? pageSelectedIcon;

    [Setting]
    public Sprite? pageUnselectedIcon;

    /// <summary>
    /// The pool of page buttons, where the index is the page number counted from 0. It only grows,
    /// and its first entry is the template for the other page buttons and both arrows.
    /// </summary>
    public List<Button> _pageBtn = [];
    /// <summary>
    /// The buttons of the pool that are in the visible window now; a position here is not a page
    /// number once the window has moved.
    /// </summary>
    public List<Button> _showPageBtn = [];
    public List<MonsterInfo> _commonMonsterInfos = [];
    public List<MonsterInfo> _eliteMonsterInfos = [];
    public List<MonsterInfo> _bossMonsterInfos = [];
    public int _currentChooseIndex = NoTab;
    public int _currentPageIndex;
    public int _totalPageCount;
    public int _visiblePageStart;
    public Button? _prevBtn;
    public Button? _nextBtn;

    public override void OnInitView()
    {
        _currentChooseIndex = NoTab;
        if (
            _mPageBtnGroup is not null
            && _mPageBtnGroup.ChildCount > 0
            && _mPageBtnGroup.GetChild(0).GameObject.GetComponent<Button>() is { } first
        )
            _pageBtn.Add(first);
        _mCloseBtn?.OnClick.AddListener(ClosePanel);
        foreach (var row in MonsterManager.Instance?.AllMonsterInfo ?? [])
        {
            // Integer division drops the rest, so id 2013 gives 2 and lands in the elite list. A
            // row of any other kind goes into no list.
            switch (row.ID / IdsPerKind)
            {
                case OrdinaryKind:
                    _commonMonsterInfos.Add(row);
                    break;
                case EliteKind:
                    _eliteMonsterInfos.Add(row);
                    break;
                case BossKind:
                    _bossMonsterInfos.Add(row);
                    break;
            }
        }
        for (var i = 0; i < _btnGroups.Length; i++)
        {
            var index = i;
            _btnGroups[i]?.GameObject.GetComponentInParent<Button>()?.OnClick.AddListener(() => OnClickBtn(index));
        }
        for (var i = 0; i < _monsterInfoCreate.Length; i++)
        {
            var card = _monsterInfoCreate[i];
            if (!card.Exists())
                continue;
            // Each card starts edge-on, so those with a row swing into view and those beyond the
            // end of the list stay unseen.
            card.TurnAway();
            if (i < _commonMonsterInfos.Count)
            {
                card.Init(_commonMonsterInfos, i);
                card.Transform.LocalRotate(Vector3.Zero, FirstTurnSeconds);
            }
        }
        // Needs the template button added to _pageBtn above, and must precede RefreshPageBtn,
        // which shows or hides the arrows.
        _prevBtn = MakeArrow("<", OnPrevBtnClick);
        _nextBtn = MakeArrow(">", OnNextBtnClick);
        RefreshPageBtn(_commonMonsterInfos);
        if (MonsterManager.Instance is { } monsters)
            monsters.OnGetReward += RefreshGetAllBtn;
        _mGetAllBtn?.SetActive(false);
    }

    /// <summary>First-sight rewards are not offered, so the claim-all button stays hidden after every claim.</summary>
    public void RefreshGetAllBtn() => _mGetAllBtn?.SetActive(false);

    public override void OnCloseView()
    {
        if (MonsterManager.Instance is { } monsters)
            monsters.OnGetReward -= RefreshGetAllBtn;
        foreach (var tab in _btnGroups)
            tab?.GameObject.GetComponentInParent<Button>()?.OnClick.RemoveAllListeners();
    }

    public void ClosePanel()
    {
        // The hook runs before the view is closed.
        LobbyPopupHooks.OnCloseMonsterInfoPanel?.Invoke();
        UIManager.Instance?.CloseView(UIPanel.MonsterInfoPanel);
    }

    /// <summary>
    /// A tab is its kind less one: 1 is elite, 2 is boss. Everything else, NoTab included, falls
    /// back to the ordinary list.
    /// </summary>
    public List<MonsterInfo> ListOf(int rTab) =>
        rTab switch
        {
            EliteKind - 1 => _eliteMonsterInfos,
            BossKind - 1 => _bossMonsterInfos,
            _ => _commonMonsterInfos,
        };

    public void OnClickBtn(int rIndex)
    {
        if (rIndex == _currentChooseIndex)
            return;
        // Set before the turn starts, because the strip rebuilt after it looks its list up by this
        // index.
        _currentChooseIndex = rIndex;
        for (var i = 0; i < _btnGroups.Length; i++)
        {
            if (_btnGroups[i].Exists())
                _btnGroups[i]!.Alpha = i == rIndex ? 1f : 0f;
        }
        ChangeShowType(rIndex);
    }

    /// <summary>The cards turn away, and come back with the first page of the tab's list.</summary>
    public void ChangeShowType(int rIndex)
    {
        var list = ListOf(rIndex);
        // The strip and the cards change in the same callback, when the cards are edge-on, so the
        // swap of models is not seen.
        TurnCards(() =>
        {
            RefreshPageBtn(list);
            FillPage(list, 0);
        });
    }

    public void ChangePage(int rIndex, List<MonsterInfo> rMonsterInfos, int rChooseIndex)
    {
        if (rIndex == _currentPageIndex)
            return;
        _currentPageIndex = rIndex;
        // The page is looked up in the pool, since with the window starting at page 4 the first
        // visible button is index 4, not 0.
        foreach (var button in _showPageBtn)
            SetPageLook(button, _pageBtn.IndexOf(button) == rIndex);
        TurnCards(() => FillPage(rMonsterInfos, rIndex));
    }

    /// <summary>
    /// Resets the strip to the first page for a new list. It does not touch the cards; the callers
    /// fill those.
    /// </summary>
    public void RefreshPageBtn(List<MonsterInfo> rList)
    {
        foreach (var button in _showPageBtn)
            button.OnClick.RemoveAllListeners();
        _showPageBtn.Clear();
        _currentPageIndex = 0;
        _visiblePageStart = 0;
        // Nine rows fit on one page and need no strip; ten rows bring it up with two pages.
        if (rList.Count <= MonsterCodex.CardsPerPage)
        {
            foreach (var button in _pageBtn)
                button.GameObject.SetActive(false);
            _prevBtn?.GameObject.SetActive(false);
            _nextBtn?.GameObject.SetActive(false);
            return;
        }
        // Rounds up: 20 rows give 28 / 9 = 3 pages.
        _totalPageCount = (rList.Count + MonsterCodex.CardsPerPage - 1) / MonsterCodex.CardsPerPage;
        // Adds just the missing buttons, since earlier ones are reused. Without a template the
        // pool stays empty and the loop must not run.
        while (_pageBtn.Count < _totalPageCount && _pageBtn.Count > 0)
        {
            var copy = Instantiate(_pageBtn[0].GameObject, _mPageBtnGroup).GetComponent<Button>()!;
            SetLabel(copy, Invariant.Text(_pageBtn.Count + 1));
            SetPageLook(copy, false);
            _pageBtn.Add(copy);
        }
        UpdatePageButtonsVisibility();
        if (_pageBtn.Count > 0)
            SetPageLook(_pageBtn[0], true);
        _prevBtn?.GameObject.SetActive(true);
        _nextBtn?.GameObject.SetActive(true);
        if (_prevBtn.Exists())
            _prevBtn.Interactable = false;
        _prevBtn?.Transform.SetAsFirstSibling();
        _nextBtn?.Transform.SetAsLastSibling();
    }

    /// <summary>
    /// Redraws the window from _visiblePageStart and rewires its buttons. A page button can be
    /// selected yet out of sight, as the arrows do not change the page.
    /// </summary>
    public void UpdatePageButtonsVisibility()
    {
        foreach (var button in _pageBtn)
            button.GameObject.SetActive(false);
        _showPageBtn.Clear();
        _visiblePageStart = Math.Min(_visiblePageStart, Math.Max(0, _totalPageCount - 1));
        var list = ListOf(_currentChooseIndex == NoTab ? 0 : _currentChooseIndex);
        var end = Math.Min(_visiblePageStart + _maxPageButtons, _totalPageCount);
        for (var page = _visiblePageStart; page < end && page < _pageBtn.Count; page++)
        {
            var button = _pageBtn[page];
            button.GameObject.SetActive(true);
            SetLabel(button, Invariant.Text(page + 1));
            SetPageLook(button, page == _currentPageIndex);
            // The same button is wired again each time the window moves or the list changes, so
            // the old handler with its old list has to go first.
            button.OnClick.RemoveAllListeners();
            var index = page;
            button.OnClick.AddListener(() => ChangePage(index, list, _currentChooseIndex));
            _showPageBtn.Add(button);
        }
        if (_prevBtn.Exists())
            _prevBtn.Interactable = _visiblePageStart > 0;
        if (_nextBtn.Exists())
            _nextBtn.Interactable = end < _totalPageCount;
        // Copied buttons join the same group, so the arrows are pushed back to the two ends.
        _prevBtn?.Transform.SetAsFirstSibling();
        _nextBtn?.Transform.SetAsLastSibling();
    }

    public void OnPrevBtnClick()
    {
        if (_visiblePageStart <= 0)
            return;
        _visiblePageStart = Math.Max(0, _visiblePageStart - _maxPageButtons);
        UpdatePageButtonsVisibility();
    }

    public void OnNextBtnClick()
    {
        var e = _visiblePageStart + _maxPageButtons;
        if (e >= _totalPageCount)
            return;
        // The last window is kept full. With 10 pages and 4 buttons the start goes 0, 4, then 6
        // rather than 8, because only 2 pages would be left; that shows pages 7 to 10.
        _visiblePageStart = _totalPageCount - e >= _maxPageButtons ? e : Math.Max(0, _totalPageCount - _maxPageButtons);
        UpdatePageButtonsVisibility();
    }

    private void FillPage(List<MonsterInfo> rList, int rPage)
    {
        var start = rPage * MonsterCodex.CardsPerPage;
        // Page 2 of 20 rows covers rows 18 and 19, which go to cards 0 and 1; the other seven stay
        // edge-on. The card array needs a slot for each of the nine places, though a slot may be
        // empty.
        for (var i = start; i < Math.Min(rList.Count, start + MonsterCodex.CardsPerPage); i++)
        {
            var card = _monsterInfoCreate[i % MonsterCodex.CardsPerPage];
            if (!card.Exists())
                continue;
            card.Init(rList, i);
            card.Transform.LocalRotate(Vector3.Zero, TurnSeconds);
        }
    }

    /// <summary>A turn still running from the last fill is stopped first, or it would end face on over the new one.</summary>
    private void TurnCards(Action rThen)
    {
        // Drops a fill still waiting from an earlier click, so after quick clicks only the last
        // one fills the cards.
        StopAllRoutines();
        foreach (var card in _monsterInfoCreate)
        {
            if (!card.Exists())
                continue;
            Tweens.Kill(card.Transform);
            card.Transform.LocalRotate(new Vector3(0f, EdgeOnDegrees, 0f), TurnSeconds);
        }
        // Waits as long as the turn takes, so the callback finds the cards edge-on.
        StartRoutine(After(TurnSeconds, rThen));
    }

    private static IEnumerator After(float rSeconds, Action rThen)
    {
        yield return Wait.Seconds(rSeconds);
        rThen();
    }

    /// <summary>
    /// Copies the first page button as an arrow, or gives null when there is none. The arrow stays
    /// out of _pageBtn, where it would be counted as a page.
    /// </summary>
    private Button? MakeArrow(string rLabel, Action rClick)
    {
        if (_pageBtn.Count == 0)
            return null;
        var arrow = Instantiate(_pageBtn[0].GameObject, _mPageBtnGroup).GetComponent<Button>()!;
        SetLabel(arrow, rLabel);
        arrow.OnClick.RemoveAllListeners();
        arrow.OnClick.AddListener(rClick);
        arrow.GameObject.SetActive(false);
        return arrow;
    }

    private static void SetLabel(Button rButton, string rText)
    {
        if (rButton.GameObject.GetComponentInChildren<Text>(true) is { } label)
            label.Value = rText;
    }

    private void SetPageLook(Button rButton, bool rSelected)
    {
        if (rButton.GameObject.GetComponent<Image>() is { } image)
            image.Sprite = rSelected ? pageSelectedIcon : pageUnselectedIcon;
    }
}
