/*
 * Shows one day of the sign-in week and pays it out on a press. InitUi reads the stored day and
 * claim state, sets the visuals, loads the day's award row and clones one icon per entry. A press
 * on the claim button runs OnclickUi, which records the claim and then calls Award to grant each
 * entry and launch its icon. The claim state is a '_'-separated text with one mark per day, where
 * "0" means uncollected. InitUi adds its listener and icons without clearing earlier ones, so it
 * is meant to run once per card.
 */
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;

namespace Pipguard.Game.Rewards;

/// <summary>
/// One day card of the sign-in week: its awards, and a claim that opens on its day and stays open until the
/// week ends. A claim pays at once; the flying icons only show it.
/// </summary>
public sealed class DailySignUi : Component
{
    public const float CollectedStripAlpha = 0.6f;
    public const int FlightIcons = 6;

    [Setting]
    public int DayIndex = 1;

    [Setting]
    public GameObject? Uncollect;

    [Setting]
    public GameObject? Readycollected;

    [Setting]
    public GameObject? Collected;

    [Setting]
    public Transform? Item;

    [Setting]
    public GameObject? Hint;

    [Setting]
    public Text? DayText;

    [Setting]
    public Transform? TargetPos;

    [Setting]
    public Color CanCollectColor = Color.White;

    [Setting]
    public Color CannotCollectColor = Color.Gray;

    public bool HasSign;
    public SignAwardMessage? Message;
    /// <summary>
    /// Holds one icon per award entry, in the order of the award row, so Award and Fly can use the
    /// entry number as the index.
    /// </summary>
    private readonly List<AwardUi> mIcons = [];

    /// <summary>
    /// Counts from 1, like DayIndex; the stored lists are read at DayIndex - 1.
    /// </summary>
    private static int Today => GameData.PlayerSignAwardTimes(false, 0);

    private bool IsFuture => Today < DayIndex;

    public void InitUi()
    {
        var day = Today;
        if (DayText.Exists())
        {
            DayText.Value = DayIndex == day ? "Today" : Invariant.Format("Day {0}", DayIndex);
            DayText.Color = day < DayIndex ? CannotCollectColor : CanCollectColor;
        }
        var claim = Readycollected.Exists() ? Readycollected.GetComponent<Button>() : null;
        claim?.OnClick.AddListener(OnclickUi);
        HasSign = StateOf(DayIndex - 1) != "0";
        ShowState();
        // Message must be set before BuildIcons, which returns without it.
        Message = GoodsData.Instance.GetSignAwards(DayIndex - 1);
        BuildIcons();
    }

    public void OnclickUi()
    {
        // A past day passes this test as long as it is uncollected; only a later day or a finished
        // claim is refused.
        if (HasSign || IsFuture)
            return;
        // Set before anything is paid, so a second press returns at the check above.
        HasSign = true;
        ShowState();
        var states = GameData.PlayerSignAwardState.Split('_');
        if (DayIndex - 1 < states.Length)
        {
            // Only this day's mark changes: "1_0_0" on day 2 becomes "1_1_0".
            states[DayIndex - 1] = "1";
            GameData.PlayerSignAwardState = string.Join("_", states);
        }
        Award();
    }

    public void Award()
    {
        if (Message is not { } row)
            return;
        var catalogue = GoodsData.Instance;
        // Type and Amount are parallel lists, and the shorter one ends the loop, so an entry
        // without an amount is not paid.
        for (var i = 0; i < row.Type.Length && i < row.Amount.Length; i++)
        {
            var amount = row.Amount[i];
            var type = row.Type[i];
            switch (type)
            {
                case "Money":
                    GameData.AddMoney(amount);
                    break;
                case "Diamond":
                    GameData.AddDiamond(amount);
                    break;
                case "Energy":
                    GameData.AddStamina(amount);
                    break;
                case Grants.SilverKey:
                case Grants.GoldKey:
                    Grants.Item(type, amount);
                    break;
                case "PlantCard":
                    // The card id comes from the stored prizes of the week, the same lookup
                    // BuildIcons uses, so the icon shown and the card paid agree.
                    Grants.FruitFragments(WeekCardId(i), amount);
                    break;
                case "WeaponCard":
                    Grants.EquipmentFragments(WeekCardId(i), amount);
                    break;
                case "Gem":
                    // The gem is picked by type and rarity and granted one unit at a time, so an
                    // amount of 3 makes three grants; an unknown gem grants nothing.
                    var gem = catalogue.GetSignAwards(type, RarityAt(row, i));
                    for (var n = 0; gem is not null && n < amount; n++)
                        Grants.Gem(gem.Id);
                    break;
            }
            Fly(i);
        }
    }

    private void Fly(int rEntry)
    {
        // Without a template no icons exist; the award is still paid and only the flight is left
        // out.
        if (rEntry < mIcons.Count)
            RewardFlight.Fly(mIcons[rEntry].GetAwardiconPos(), TargetPos, FlightIcons, mIcons[rEntry].GetSprite());
    }

    private void ShowState()
    {
        Collected?.SetActive(HasSign);
        Hint?.SetActive(HasSign);
        if (HasSign)
        {
            // Uncollect stays on under a collected card. Before the claim exactly one of the two
            // faces shows: on day 2, card 3 shows Uncollect while cards 1 and 2 show
            // Readycollected.
            Uncollect?.SetActive(true);
            Readycollected?.SetActive(false);
        }
        else
        {
            Uncollect?.SetActive(IsFuture);
            Readycollected?.SetActive(!IsFuture);
        }
        if (Item.Exists())
        {
            // The group fades the whole award strip together, and is added on first use when the
            // strip has none.
            var group = Item.GameObject.GetComponent<CanvasGroup>() ?? Item.GameObject.AddComponent<CanvasGroup>();
            group.Alpha = HasSign ? CollectedStripAlpha : 1f;
        }
    }

    private void BuildIcons()
    {
        if (Message is not { } row || !Item.Exists() || Item.ChildCount == 0)
            return;
        // The strip's first child is the pattern for the icons, so a different first child without
        // an AwardUi leaves the card with no icons.
        var template = Item.GetChild(0).GameObject.GetComponent<AwardUi>();
        if (template is null)
            return;
        var catalogue = GoodsData.Instance;
        for (var i = 0; i < row.Type.Length && i < row.Amount.Length; i++)
        {
            var icon = EngineObject.Instantiate(template, Item);
            icon.GameObject.SetActive(true);
            // Added even when no sprite is found below; skipping it would shift later entries onto
            // the wrong icon.
            mIcons.Add(icon);
            var type = row.Type[i];
            var sprite = type switch
            {
                "Money" or "Diamond" => RewardSprites.Award(type),
                Grants.SilverKey or Grants.GoldKey or "Energy" => Icon(catalogue.GetAssignGoods(type)),
                "PlantCard" or "WeaponCard" => Icon(catalogue.GetAssignGoods(type, WeekCardId(i))),
                "Gem" => Icon(catalogue.GetSignAwards(type, RarityAt(row, i))),
                _ => null,
            };
            // Money and Diamond are set up even with a null sprite, so their amount is passed on;
            // other types without a sprite are left as cloned.
            if (sprite is not null || type is "Money" or "Diamond")
                icon.InitUi(sprite, row.Amount[i]);
        }
    }

    /// <summary>The card id the week drew for entry <paramref name="rEntry"/> of this day; 0 when none is stored.</summary>
    private int WeekCardId(int rEntry)
    {
        // Days are separated by '/' and entries by ','. With "3,7/12,5", day 2 and entry 1 give id
        // 5.
        var days = GameData.PlayerSignPrizes.Split('/');
        if (DayIndex - 1 >= days.Length)
            return 0;
        var ids = days[DayIndex - 1].Split(',');
        return rEntry < ids.Length && Invariant.TryParseInt(ids[rEntry], out var id) ? id : 0;
    }

    private static string StateOf(int rDay)
    {
        var states = GameData.PlayerSignAwardState.Split('_');
        // A day outside the stored list counts as uncollected.
        return rDay >= 0 && rDay < states.Length ? states[rDay] : "0";
    }

    /// <summary>
    /// Rarity may be shorter than Type; a missing entry reads as empty text.
    /// </summary>
    private static string RarityAt(SignAwardMessage rRow, int rEntry) =>
        rEntry < rRow.Rarity.Length ? rRow.Rarity[rEntry] : "";

    private static Sprite? Icon(GoodsValue? rGoods) =>
        rGoods is null || rGoods.Icon.Length == 0 ? null : RewardSprites.Load(rGoods.Icon);
}
