/*
 * Makes one move on a card page per call, either picking an offered card or putting the picked one
 * on a work place, through the table handed to Initialize. A driver refreshes the type sets with
 * UpdateWorkPlaceFruitTypes, then calls AutoSelectWorkPlace, which turns to AutoSelectCard while
 * no card is picked, so a card goes down over two calls. Card choice reads the sets as last
 * refreshed, while a place's fitness for a fruit is read from the place itself. The remembered
 * position of a type is written when its card is placed and steers later cards of that type.
 */
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Data;

namespace Pipguard.DevTools.Play;

/// <summary>
/// Plays the card pages in place of the player for test plays: new fruit types first, each fruit back where
/// its type went before, else onto the actor with the most types that lacks it; equipment and other cards on
/// any actor. It keeps the fruit types of the first three work places and where each type went. Nothing calls
/// it by itself: a driver does.
/// </summary>
public sealed class AutoTestManager : Component
{
    public const int PositionCount = 3;
    public const int MaxOwnTypes = 5;

    private static AutoTestManager? sInstance;

    public bool mIsAutoTestMode;
    public IAutoCardTable? mGamingPanel;
    public Dictionary<int, int> mFruitPositionMap = [];
    public Dictionary<int, HashSet<int>> mPositionFruitTypesMap = [];

    static AutoTestManager() => StaticState.Register(() => sInstance = null);

    /// <summary>The one instance, made on an object that survives scene loads when there is none.</summary>
    public static AutoTestManager Instance
    {
        get
        {
            if (sInstance.Exists())
                return sInstance;
            // The field is not set here: OnCreate stores the new component in it.
            var go = new GameObject("AutoTestManager");
            return go.AddComponent<AutoTestManager>();
        }
    }

    public static void DestroyInstance()
    {
        if (sInstance.Exists())
            EngineObject.Destroy(sInstance.GameObject);
        // Cleared at once, so the next read of Instance makes a new manager whatever state the
        // destroyed object is in.
        sInstance = null;
    }

    protected override void OnCreate()
    {
        // A second manager removes its whole object and returns before its position sets are made;
        // the first one stays in charge.
        if (sInstance.Exists() && sInstance != this)
        {
            EngineObject.Destroy(GameObject);
            return;
        }
        sInstance = this;
        GameObject.DontDestroyOnLoad();
        // Later code indexes the map by position without a check, so keys 0 to 2 must be there
        // from the start.
        for (var i = 0; i < PositionCount; i++)
            mPositionFruitTypesMap[i] = [];
    }

    public void Initialize(IAutoCardTable rGamingPanel)
    {
        mGamingPanel = rGamingPanel;
        ClearMemory();
    }

    public void SetAutoTestMode(bool isAutoTestMode)
    {
        // Turning the mode on forgets earlier positions and types; turning it off keeps them.
        mIsAutoTestMode = isAutoTestMode;
        if (isAutoTestMode)
            ClearMemory();
    }

    public bool IsAutoTestMode() => mIsAutoTestMode;

    public void UpdateWorkPlaceFruitTypes()
    {
        // Emptied first, so a type that has left a place does not linger; a position with no
        // actor, or beyond the table's places, ends up empty.
        foreach (var set in mPositionFruitTypesMap.Values)
            set.Clear();
        var places = mGamingPanel?.WorkPlaces ?? [];
        for (var i = 0; i < PositionCount && i < places.Count; i++)
            if (places[i].OwnTypes is { } types)
                mPositionFruitTypesMap[i].UnionWith(types);
    }

    public void AutoSelectCard()
    {
        if (mGamingPanel is null)
            return;
        var equipment = new List<IAutoCardToggle>();
        var known = new List<IAutoCardToggle>();
        var fresh = new List<IAutoCardToggle>();
        var other = new List<IAutoCardToggle>();
        foreach (var toggle in mGamingPanel.CardToggles)
        {
            if (!toggle.HasCard)
                continue;
            switch (toggle.Kind)
            {
                case AutoCardKind.Equipment:
                    equipment.Add(toggle);
                    break;
                // Must stand before the plain fruit case, so that a locked fruit is dropped
                // instead of sorted as known or fresh.
                case AutoCardKind.Fruit when GameData.GetHeroIsLock(toggle.FruitType):
                    break;
                case AutoCardKind.Fruit:
                    (mPositionFruitTypesMap.Values.Any(s => s.Contains(toggle.FruitType)) ? known : fresh).Add(toggle);
                    break;
                default:
                    other.Add(toggle);
                    break;
            }
        }
        IAutoCardToggle? chosen;
        // Known fruit beats equipment while one of the three positions lacks it, and an empty
        // position counts as lacking. With sets {1,2}, {1} and {}, a known fruit 1 is chosen; once
        // the third set holds 1 too, equipment goes first. Only the first known card is tested.
        if (fresh.Count > 0)
            chosen = SelectBestFruitCard(fresh);
        else if (known.Count == 0)
            chosen = Pick(equipment) ?? Pick(other);
        else if (mPositionFruitTypesMap.Values.All(s => s.Contains(known[0].FruitType)))
            chosen = Pick(equipment) ?? Pick(known);
        else
            chosen = known[0];
        if (chosen is not null)
            mGamingPanel.SelectCard(chosen);
    }

    /// <summary>
    /// Prefers a type the fullest unfinished actor lacks, and picks at random when no position
    /// holds 1 to 4 types. The list must not be empty, because Pick then has nothing to return.
    /// </summary>
    public IAutoCardToggle SelectBestFruitCard(List<IAutoCardToggle> fruitCards)
    {
        var best = BestPosition(Enumerable.Range(0, PositionCount));
        if (best < 0)
            return Pick(fruitCards)!;
        var candidates = fruitCards.Where(c => !mPositionFruitTypesMap[best].Contains(c.FruitType)).ToList();
        return Pick(candidates) ?? Pick(fruitCards)!;
    }

    public void AutoSelectWorkPlace()
    {
        if (mGamingPanel is null)
            return;
        var picked = mGamingPanel.PickedToggle;
        if (picked is null || !picked.HasCard)
        {
            AutoSelectCard();
            return;
        }
        if (picked.Kind == AutoCardKind.Fruit)
        {
            var type = picked.FruitType;
            var candidates = FirstPlaces().Where(p => Qualifies(p, type)).ToList();
            if (candidates.Count == 0)
            {
                HandleNoAvailableWorkPlace(picked);
                return;
            }
            var place = SelectBestWorkPlace(type) ?? Pick(candidates)!;
            var position = GetWorkPlaceIndex(place);
            // Noted before placing, so SelectBestWorkPlace can send the next card of this type to
            // the same position.
            if (position is >= 0 and < PositionCount)
                mFruitPositionMap[type] = position;
            mGamingPanel.PlaceCardOnWorkPlace(place);
            return;
        }
        // Cards other than fruit need an actor, but may go to places beyond the first three.
        var withActor = mGamingPanel.WorkPlaces.Where(p => p.OwnTypes is not null).ToList();
        if (withActor.Count == 0)
        {
            HandleNoAvailableWorkPlace(picked);
            return;
        }
        try
        {
            mGamingPanel.PlaceCardOnWorkPlace(Pick(withActor)!);
        }
        catch (Exception e)
        {
            Log.Error("放置卡牌时发生错误: " + e.Message);
        }
    }

    public IAutoWorkPlace? SelectBestWorkPlace(int fruitType)
    {
        // Example with live types and sets alike {1,2}, {1,2,3} and an empty place: an
        // unremembered type 4 goes to position 1, the fullest. Type 3 goes to position 0, since
        // position 1 already has it.
        var places = FirstPlaces();
        var qualifying = Enumerable.Range(0, places.Count).Where(i => Qualifies(places[i], fruitType)).ToList();
        if (mFruitPositionMap.TryGetValue(fruitType, out var preferred) && qualifying.Contains(preferred))
            return places[preferred];
        var best = BestPosition(qualifying);
        if (best >= 0)
            return places[best];
        foreach (var i in qualifying)
            if (places[i].OwnTypes is null)
                return places[i];
        // Reached when the places that qualify have actors but their sets show no types, as before
        // a refresh.
        return qualifying.Count > 0 ? places[qualifying[0]] : null;
    }

    public int GetWorkPlaceIndex(IAutoWorkPlace workPlace) =>
        mGamingPanel is null ? -1 : IndexOf(mGamingPanel.WorkPlaces, workPlace);

    public List<IAutoWorkPlace> GetAvailableWorkPlaces() =>
        mGamingPanel?.WorkPlaces.Where(p => p.OwnTypes is null).ToList() ?? [];

    /// <summary>Another offered card in place of one that fits nowhere.</summary>
    public void HandleNoAvailableWorkPlace(IAutoCardToggle curBePickedCardToggle)
    {
        // When the unplaceable card is the sole one offered, the list is empty and the pick stays
        // as it is.
        var others = mGamingPanel?.CardToggles.Where(t => t != curBePickedCardToggle && t.HasCard).ToList() ?? [];
        if (Pick(others) is { } next)
            mGamingPanel!.SelectCard(next);
    }

    /// <summary>The position holding the most types among those with 1 to 4; the lowest on a tie, -1 for none.</summary>
    private int BestPosition(IEnumerable<int> rPositions)
    {
        var best = -1;
        var most = 0;
        foreach (var i in rPositions)
        {
            var count = mPositionFruitTypesMap[i].Count;
            // Counts 3, 5, 3 give position 0: five is full, and the strict comparison keeps the
            // earlier of two equals.
            if (count is >= 1 and < MaxOwnTypes && count > most)
            {
                best = i;
                most = count;
            }
        }
        return best;
    }

    private static bool Qualifies(IAutoWorkPlace rPlace, int rFruitType) =>
        rPlace.OwnTypes is not { } types || (!types.Contains(rFruitType) && types.Count < MaxOwnTypes);

    /// <summary>
    /// Taken from the front, so an index here matches both the map's keys and GetWorkPlaceIndex.
    /// </summary>
    private List<IAutoWorkPlace> FirstPlaces() => mGamingPanel?.WorkPlaces.Take(PositionCount).ToList() ?? [];

    private static int IndexOf(IReadOnlyList<IAutoWorkPlace> rPlaces, IAutoWorkPlace rPlace)
    {
        for (var i = 0; i < rPlaces.Count; i++)
            if (rPlaces[i] == rPlace)
                return i;
        return -1;
    }

    private static T? Pick<T>(List<T> rList)
        where T : class => rList.Count == 0 ? null : rList[Rng.Game.Range(0, rList.Count)];

    private void ClearMemory()
    {
        mFruitPositionMap.Clear();
        // The sets are emptied but their keys stay, since lookups by position rely on them.
        foreach (var set in mPositionFruitTypesMap.Values)
            set.Clear();
    }
}
