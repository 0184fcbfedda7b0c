using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Monsters;
using Pipguard.Game.Progression;

namespace Pipguard.DevTools.Harness;

/// <summary>
/// The developer's harness: starts a chosen level with its waves, or one target monster that cannot die and no
/// waves; can put the actor of a fruit row straight onto the field and offer one test card on all three slots.
/// Only the harness command makes it, on a data folder of its own, because it rewrites the save it runs on.
/// </summary>
public sealed class TestManager : SingletonComponent<TestManager>
{
    /// <summary>Hit points of the target monster: it never dies to a test.</summary>
    public const int TargetMonsterHp = 1000000000;

    /// <summary>A tutorial step no lesson uses, so none starts during a test.</summary>
    public const int NoGuideStep = 100;

    /// <summary>Game seconds between <see cref="Init"/> and the set-up, so the scene has settled.</summary>
    public const float SetUpDelay = 1f;

    public static readonly Vector3 FirstMonsterAt = new(0f, 6f, 0f);
    public static readonly Vector3 ChangedMonsterAt = new(0f, 4f, 0f);

    /// <summary>The actor is put on the middle place of the row.</summary>
    private const int DirectPlaceIndex = 1;

    private static readonly Dictionary<EFruitType, EElementType> sElementOf = new()
    {
        [EFruitType.Watermelon] = EElementType.Fire,
        [EFruitType.Banana] = EElementType.Ice,
        [EFruitType.ManEating] = EElementType.Toxic,
        [EFruitType.Avocado] = EElementType.Light,
        [EFruitType.Lemon] = EElementType.Electric,
        [EFruitType.Grape] = EElementType.Toxic,
        [EFruitType.Pitaya] = EElementType.Fire,
    };

    [Setting]
    public BaseMonster? targetMonster;

    [Setting]
    public int homeIndex;

    [Setting]
    public ECardType testCardType;

    [Setting]
    public EFruitType testFruitType;

    [Setting]
    public int equipmentID;

    [Setting]
    public int equipmentLevel;

    [Setting]
    public string gemID = "";

    [Setting]
    public ERarityLevel gemRarityLevel;

    private BaseMonster? mCurMonster;

    [Setting]
    public bool DirectCreateFruit;

    [Setting]
    public int DirectCreateFruitID;

    [Setting]
    public bool IsTestLevelMonster;

    [Setting]
    public int TestLevel;

    public BaseMonster? CurMonster => mCurMonster.Exists() ? mCurMonster : null;

    /// <summary>Set once a set-up has run, for the command to report on.</summary>
    public bool IsSetUp { get; private set; }

    protected override void Register()
    {
        base.Register();
        if (IsRegisteredInstance)
            GemManager.IsSaveBlocked = static () => Instance is not null;
    }

    public void Init()
    {
        GameObject.DontDestroyOnLoad();
        GameData.GuideIndex = NoGuideStep;
        // The tutorial read the stored step when the scene opened; it must hear of the change too.
        MenuGuide.GuideIndex = NoGuideStep;
        GameData.HomeIndex = homeIndex;
        IsSetUp = false;
        StartRoutine(DelayToDo(SetUpDelay, SetUp));
    }

    public IEnumerator DelayToDo(float rTime, Action rAction)
    {
        yield return Wait.Seconds(rTime);
        rAction();
    }

    public bool ShouldBlockCardPopup() => false;

    private void SetUp()
    {
        if (IsTestLevelMonster)
        {
            GameData.MaxGameLevel = TestLevel;
            GameData.CurGameLevel = TestLevel;
        }
        var waves = MonsterManager.Instance;
        waves?.Init();
        if (waves is not null)
            waves.isCreateMonster = IsTestLevelMonster;
        var field = LevelManager.Instance;
        field?.Init();
        field?.ConstructionHome?.Init(false);
        // The level's own field behind the lane, as the play button sets it; the menu and the level map would
        // stay over the field otherwise.
        World.Current?.FindObjectOfType<ViewBeginPanel>()?.ShowCurLevelInfo(GameData.CurGameLevel);
        LevelChooseManager.Instance?.HideChild();
        UIManager.Instance?.OpenViewAndCloseOther(UIPanel.GamingPanel, true, null);
        if (!IsTestLevelMonster)
            PlaceMonster(FirstMonsterAt);
        IsSetUp = true;
        // The battle screen opened its first card page and stopped time: the battle starts when a card is placed.
        if (!DirectCreateFruit)
            return;
        Screen?.CloseUpgradePage();
        PutFruitOnField(field);
        Time.TimeScale = 1f;
        if (GameManager.Instance is { } manager)
            manager.CurStatus = EGameStatus.Gaming;
    }

    private static ViewGamingPanel? Screen => UIManager.Instance?.GetViewModule<ViewGamingPanel>(UIPanel.GamingPanel);

    private void PutFruitOnField(LevelManager? rField)
    {
        if (MenuTables.Current?.FruitResourceDic.GetValueOrDefault(DirectCreateFruitID) is not { } row)
        {
            Log.Error(Invariant.Format("[TestManager] no fruit row {0}", DirectCreateFruitID));
            return;
        }
        var template = ABResourceManager.Instance?.LoadFruitActor<BaseActor>(row.ActorName);
        var places = rField?.GameObject.GetComponentsInChildren<FruitWorkPlace>(includeInactive: true) ?? [];
        if (template is null || places.Count <= DirectPlaceIndex)
        {
            Log.Error("[TestManager] no actor template or no place for fruit row " + row.ActorName);
            return;
        }
        var place = places[DirectPlaceIndex];
        var actor = Instantiate(template.GameObject, place.Transform).GetComponent<BaseActor>()!;
        var (fruits, elements) = CountsOf(actor.ownTypes);
        actor.Init(fruits, elements, null, false);
        if (actor.GameObject.GetComponent<IFieldActor>() is { } onField)
            place.EnterWorkPlace(onField);
    }

    /// <summary>One of each own fruit, and one element level per fruit, by the fruit's element.</summary>
    public static (Dictionary<EFruitType, int> Fruits, Dictionary<EElementType, int> Elements) CountsOf(
        IEnumerable<EFruitType> rTypes
    )
    {
        var fruits = new Dictionary<EFruitType, int>();
        var elements = new Dictionary<EElementType, int>();
        foreach (var type in rTypes)
        {
            fruits[type] = 1;
            var element = sElementOf[type];
            elements[element] = elements.GetValueOrDefault(element) + 1;
        }
        return (fruits, elements);
    }

    /// <summary>The test card on all three slots of the card page. The page takes fruit, equipment and gem cards only.</summary>
    public void OpenTargetCard()
    {
        Game.Battle.CardInfo card;
        switch (testCardType)
        {
            case ECardType.FruitCard:
                card = new FruitCardInfo(ECardType.FruitCard, (int)testFruitType);
                break;
            case ECardType.EquipmentCard:
                GameData.SetEquipmentLevel(equipmentID, equipmentLevel);
                card = new EquipmentCardInfo(ECardType.EquipmentCard, equipmentID, equipmentLevel);
                break;
            case ECardType.GemCard:
                card = new GemCardInfo(ECardType.GemCard, gemID, gemRarityLevel);
                break;
            default:
                Log.Error("[TestManager] the card page offers no test card of kind " + testCardType);
                return;
        }
        GameManager.Instance?.GameChooseCard();
        Screen?.OpenTestUpgradePage(card);
    }

    public void ChangeMonster()
    {
        if (mCurMonster.Exists())
            Destroy(mCurMonster.GameObject);
        PlaceMonster(ChangedMonsterAt);
    }

    private void PlaceMonster(Vector3 rAt)
    {
        mCurMonster = null;
        if (!targetMonster.Exists())
        {
            Log.Error("[TestManager] no target monster set");
            return;
        }
        var copy = Instantiate(targetMonster);
        mCurMonster = copy;
        copy.Init(TargetMonsterHp, false, 0);
        copy.Transform.Position = rAt;
    }

    protected override void OnUpdate()
    {
        if (!Input.WasKeyPressed(Key.P))
            return;
        DirectCreateFruitID++;
        World.Current?.Scenes.Load(GameManager.GameSceneIndex);
    }

    protected override void OnDestroy()
    {
        if (IsRegisteredInstance)
            GemManager.IsSaveBlocked = null;
    }
}
