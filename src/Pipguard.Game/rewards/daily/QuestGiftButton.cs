/*
 * Runs one daily chest from locked to opened. InitValue sets its place and state, and InitUi turns
 * the award list into preview rows and a matching list of payment actions. A press on a ready
 * chest plays the burst, whose end reports the chest's index through the action callback;
 * AwardPlayer then runs the stored payments and marks the chest opened. Card and gem picks are
 * kept in Prefs per chest and kind, so reopening the screen shows the same contents.
 */
using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Engine.Platform;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;

namespace Pipguard.Game.Rewards;

/// <summary>
/// One of the five daily chests of the quest panel. It opens in order once the day's points reach its share;
/// what it holds is drawn once a day and kept on this device. The end of its burst is what pays, through the
/// panel, which pays every ready chest up to this one exactly once.
/// </summary>
public sealed class QuestGiftButton : Component
{
    public const string StateParameter = "State";
    public const int Locked = 0;
    public const int Opening = 1;
    public const int Opened = 2;
    public const int Ready = 3;
    public const int GemAmount = 1;
    public const int PlantAmount = 2;
    /// <summary>
    /// A weapon card pays 5 minus its rarity number in fragments: 5 for Common (0), down to 1 for
    /// Legendary (4).
    /// </summary>
    public const int WeaponAmountFrom = 5;

    [Setting]
    public Button? button;

    [Setting]
    public GameObject? AwardPanel;

    [Setting]
    public Transform? Uiparent;

    [Setting]
    public AwardUi? Prefab;

    [Setting]
    public Animator? animator;

    /// <summary>The chest's picture: its burst is the opening animation.</summary>
    [Setting]
    public BoxEvent? box;

    [Setting]
    public Image? ChestImage;

    [Setting]
    public Sprite? OpenedSprite;

    /// <summary>
    /// Weights by rarity number, not percentages: 40 and 20 sum to 60, so rarity 0 comes up two
    /// times in three and rarity 1 one time in three.
    /// </summary>
    [Setting]
    public float[] GemProbability = [40f, 20f, 0f, 0f, 0f];

    public Action<int>? action;
    /// <summary>
    /// Payments in the order of the award list, each holding the pick and amount fixed when InitUi
    /// ran.
    /// </summary>
    public List<Action> awardActions = [];
    public string Awardtype = "";
    public string[] type = [];
    public bool CanOnclick;
    public bool Hasopen;
    public int index;
    public int state;
    public List<AwardUi> uis = [];
    private Sprite? mClosedSprite;

    private string BoxKey(string rType) => Invariant.Format("DailyAwardBox_{0}_{1}", index, rType);

    public void InitValue(bool rState, bool rOpen, int rIndex, Action<int> rAction)
    {
        CanOnclick = rState;
        Hasopen = rOpen;
        index = rIndex;
        action = rAction;
        // Captured once, before SetState can swap in the opened picture; a later InitValue would
        // otherwise risk taking the opened sprite for the closed one.
        mClosedSprite ??= ChestImage.Exists() ? ChestImage.Sprite : null;
        // DailyAwardIndex is the highest chest already taken today: at 3, chests 1 to 3 show as
        // opened. It is reset to 0 each day, so chest indices have to start at 1.
        SetState(
            GameData.DailyAwardIndex >= rIndex ? Opened
            : rState ? Ready
            : Locked
        );
        // Clearing first keeps a repeated InitValue from stacking handlers, which would run
        // OnPress several times per press.
        button?.OnClick.RemoveAllListeners();
        button?.OnClick.AddListener(OnPress);
    }

    private void OnPress()
    {
        if (state == Ready)
        {
            // Leaving Ready before the burst starts makes further presses do nothing while it
            // plays. With no box to animate, the end of the burst is reported at once.
            SetState(Opening);
            if (box.Exists())
                box.Open(AnimationEvent);
            else
                AnimationEvent();
        }
        else if (state != Opened && state != Opening && AwardPanel.Exists())
            AwardPanel.SetActive(!AwardPanel.ActiveSelf);
    }

    /// <summary>The end of the opening burst.</summary>
    public void AnimationEvent() => action?.Invoke(index);

    public void OpenEvent() { }

    public void UpdateState(bool rCanonclick, bool rHasOpen)
    {
        CanOnclick = rCanonclick;
        // A refresh during the burst must not put the chest back to Ready, where it could be
        // pressed again. An opened chest needs rHasOpen true on every call, or it falls back to
        // Ready or Locked here.
        if (state != Opening)
            SetState(rCanonclick ? Ready : Locked);
        if (rHasOpen)
        {
            Hasopen = true;
            SetState(Opened);
            AwardPanel?.SetActive(false);
        }
    }

    private void SetState(int rState)
    {
        state = rState;
        if (animator.Exists() && animator.HasParameter(StateParameter))
            animator.SetInteger(StateParameter, rState);
        if (ChestImage.Exists())
            ChestImage.Sprite = rState == Opened && OpenedSprite is not null ? OpenedSprite : mClosedSprite;
        if (ChestImage.Exists())
            ChestImage.Color = rState == Locked ? new Color(0.75f, 0.72f, 0.8f) : Color.White;
    }

    /// <summary>The chest's contents: drawn afresh on a new day, else the ones stored for today.</summary>
    public void InitUi(string rAwardType, string[] rAwardValue, bool rNewday)
    {
        // Old rows and payments go together; leftover actions would be paid again by AwardPlayer.
        foreach (var ui in uis)
            if (ui.Exists())
                Destroy(ui.GameObject);
        uis.Clear();
        awardActions.Clear();
        Awardtype = rAwardType;
        type = rAwardType.Split(',');
        var tables = MenuTables.Current;
        for (var i = 0; i < type.Length; i++)
        {
            // A missing or unreadable value counts as 0. Cards and gems replace this amount below,
            // so the passed value matters mainly for money and diamonds.
            var amount = i < rAwardValue.Length && Invariant.TryParseFloat(rAwardValue[i], out var a) ? a : 0f;
            Sprite? sprite = null;
            // Kinds without a case, and weapon cards with an empty table, keep this empty payment,
            // yet still get a row.
            Action pay = () => { };
            switch (type[i])
            {
                case "Money":
                    sprite = RewardSprites.Award("Money");
                    pay = () => GameData.AddMoney((int)amount);
                    break;
                case "Diamond":
                    sprite = RewardSprites.Award("Diamond");
                    pay = () => GameData.AddDiamond((int)amount);
                    break;
                case "WeaponCard":
                    var rows = tables?.EquipmentExcelData.allEquipmentResource ?? [];
                    if (rows.Length == 0)
                        break;
                    var at = Stored("WeaponCard", rNewday, () => RewardRng.Draws.Range(0, rows.Length), rows.Length);
                    var item = rows[at];
                    amount = WeaponAmountFrom - (int)item.RarityLevel;
                    sprite = RewardSprites.Load(item.IconSprite);
                    var weaponAmount = (int)amount;
                    pay = () => Grants.EquipmentFragments(item.EquipmentID, weaponAmount);
                    break;
                case "Gem":
                    var rarity = Stored("Gem", rNewday, GetGemIndex, GemProbability.Length);
                    amount = GemAmount;
                    var sprites = tables?.GemInfoExcelData.raritySprites ?? [];
                    // Falls back to the common gem's picture when the table names none for this
                    // rarity; the rarity paid stays the one drawn.
                    sprite = RewardSprites.Load(
                        rarity < sprites.Length && sprites[rarity].Length > 0 ? sprites[rarity] : "gem_common"
                    );
                    pay = () => Grants.Gem(rarity);
                    break;
                case "PlantCard":
                    var fruit = Stored(
                        "PlantCard",
                        rNewday,
                        () => RewardRng.Draws.Range(0, MenuRedPoints.HeroCount),
                        7
                    );
                    amount = PlantAmount;
                    var heroes = tables?.HeroExcelData.AllHeroes ?? [];
                    sprite = fruit < heroes.Length ? RewardSprites.Load(heroes[fruit].Fragment) : null;
                    pay = () => Grants.FruitFragments(fruit, PlantAmount);
                    break;
            }
            awardActions.Add(pay);
            if (Prefab.Exists() && Uiparent.Exists())
            {
                var row = EngineObject.Instantiate(Prefab, Uiparent);
                row.GameObject.SetActive(true);
                row.InitUi(sprite, amount);
                uis.Add(row);
            }
        }
    }

    /// <summary>Today's pick for one content type: a new one on a new day or when none is stored.</summary>
    private int Stored(string rType, bool rNewday, Func<int> rDraw, int rCount)
    {
        // Chest 2's gem pick, for example, is kept under DailyAwardBox_2_Gem.
        var key = BoxKey(rType);
        // A stored pick outside the current count is drawn again, which covers a table that has
        // become shorter. The result is clamped as well, so with a count of 7 it lies between 0
        // and 6.
        if (rNewday || !Prefs.HasKey(key) || Prefs.GetInt(key) < 0 || Prefs.GetInt(key) >= rCount)
            Prefs.SetInt(key, rDraw());
        return Math.Clamp(Prefs.GetInt(key), 0, Math.Max(0, rCount - 1));
    }

    /// <summary>
    /// Draws a rarity by running sum: with weights 40 and 20, a draw of 50 passes 40 and stops at
    /// 60, giving 1. Zero weights are skipped so that a draw of exactly 0 cannot land on one; if
    /// all are zero the result is 0.
    /// </summary>
    public int GetGemIndex()
    {
        var r = RewardRng.Draws.Range(0f, GemProbability.Sum());
        var sum = 0f;
        for (var i = 0; i < GemProbability.Length; i++)
        {
            if (GemProbability[i] <= 0f)
                continue;
            sum += GemProbability[i];
            if (sum >= r)
                return i;
        }
        return 0;
    }

    /// <summary>
    /// Pays on every call without looking at the state, so the caller must call it once per chest.
    /// The change to Opened comes after the payments.
    /// </summary>
    public void AwardPlayer()
    {
        foreach (var pay in awardActions)
            pay();
        UpdateState(false, true);
        AwardPanel?.SetActive(false);
    }

    /// <summary>
    /// This is the live list, which InitUi empties and refills.
    /// </summary>
    public List<AwardUi> GetUis() => uis;

    protected override void OnUpdate()
    {
        // A pointer press anywhere closes the contents preview, except while the chest is ready to
        // open.
        if (AwardPanel.Exists() && AwardPanel.ActiveSelf && Input.PointerPressed && state != Ready)
            AwardPanel.SetActive(false);
    }
}
