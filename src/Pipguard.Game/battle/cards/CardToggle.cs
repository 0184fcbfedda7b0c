using Pipguard.Engine;
using Pipguard.Game.Data;

namespace Pipguard.Game.Battle;

/// <summary>
/// One slot of a card page. Each fill makes a new record and a fresh widget under the slot; the page empties
/// the slot before the next fill. The draws take the page's exclusion lists and add what they offer, so the
/// three slots of a page never repeat a fruit, an equipment or an element.
/// </summary>
public sealed class CardToggle : Component
{
    /// <summary>Chance that a slot is equipment while a fruit could still go somewhere.</summary>
    public const float EquipmentChance = 0.4f;
    public const int MaxKinds = 5;

    [Setting]
    public FruitCard? mFruitCard;

    [Setting]
    public EquipmentCard? mEquipmentCard;

    [Setting]
    public GemCard? mGemCard;

    [Setting]
    public ElementCard? mElementCard;

    public CardInfo? cardInfo;

    public BaseCard? CurCard { get; set; }

    /// <summary>The equipment draw; the battle sets it from the unlocked equipment.</summary>
    public static Func<int> DrawEquipment { get; set; } = DefaultDraw;

    public void RandomInitCard(List<int> rFruitList, List<int> rEquipmentList, IEnumerable<IWorkPlaceSlot> rPlaces)
    {
        var fruitPossible = rPlaces.Any(p => p.Actor is null || p.Actor.OwnTypes.Count < MaxKinds);
        if (!fruitPossible || Rng.Game.Value < EquipmentChance)
            RandomCreateEquipmentCard(rEquipmentList);
        else
            RandomCreateFruitCard(rFruitList);
    }

    public void RandomCreateFruitCard(List<int> rFruitList)
    {
        int fruit;
        do fruit = Rng.Game.Range(0, CardKinds.FruitCount);
        while (rFruitList.Contains(fruit));
        rFruitList.Add(fruit);
        InitTargetFruitCard(fruit);
    }

    public void RandomCreateEquipmentCard(List<int> rEquipmentList)
    {
        int id;
        do id = DrawEquipment();
        while (rEquipmentList.Contains(id));
        rEquipmentList.Add(id);
        InitTargetEquipmentCard(id, GameData.GetEquipmentLevel(id));
    }

    public void RandomCreateElementCard(List<int> rElementList)
    {
        int element;
        do element = Rng.Game.Range(0, CardKinds.ElementCount);
        while (rElementList.Contains(element));
        rElementList.Add(element);
        FillElement(element);
    }

    public void RandomElementCard(List<int> rElementList) => RandomCreateElementCard(rElementList);

    public void TargetElementCard(int rElementType, List<int> rElementList)
    {
        rElementList.Add(rElementType);
        FillElement(rElementType);
    }

    public void InitTargetFruitCard(int rFruitType)
    {
        var info = new FruitCardInfo(ECardType.FruitCard, rFruitType);
        cardInfo = info;
        var card = Make(mFruitCard);
        card?.Init(info);
    }

    public void InitTargetEquipmentCard(int rEquipmentID, int rEquipmentLevel)
    {
        cardInfo = new EquipmentCardInfo(ECardType.EquipmentCard, rEquipmentID, rEquipmentLevel);
        var card = Make(mEquipmentCard);
        card?.Init(rEquipmentID, rEquipmentLevel);
    }

    /// <summary>A gem card: only the test page offers one.</summary>
    public void InitTargetGemCard(string rGemID, ERarityLevel rRarityLevel)
    {
        var info = new GemCardInfo(ECardType.GemCard, rGemID, rRarityLevel);
        cardInfo = info;
        Make(mGemCard)?.Init(info);
    }

    private void FillElement(int rElement)
    {
        var info = new ElementCardInfo(ECardType.ElementCard, rElement);
        cardInfo = info;
        Make(mElementCard)?.Init(info);
    }

    private T? Make<T>(T? rTemplate)
        where T : BaseCard
    {
        if (rTemplate is null)
            return null;
        var card = Instantiate(rTemplate, Transform);
        card.GameObject.SetActive(true);
        CurCard = card;
        return card;
    }

    private static int DefaultDraw()
    {
        var rows = ExcelDataManager.Instance?.EquipmentExcelData.allEquipmentResource ?? [];
        return EquipmentDraw.Draw(rows, GameData.GetEquipmentIsLock, n => Rng.Game.Range(0, n));
    }
}
