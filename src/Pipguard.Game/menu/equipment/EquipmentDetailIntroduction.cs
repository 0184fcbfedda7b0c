using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Menu;

/// <summary>
/// An inline card beside a picked gear item, with its stats and skills at the present level and its price. The
/// shipped list opens the detail page instead, so no screen carries this card.
/// </summary>
public sealed class EquipmentDetailIntroduction : Component
{
    [Setting]
    public RectTransform? pointer;

    [Setting]
    public Text?[] descriptionList = [];

    [Setting]
    public Text? costText;

    [Setting]
    public Text? fragmentText;

    [Setting]
    public Image? portrait;

    public void Open(UIEquipmentItem rItem)
    {
        GameObject.SetActive(true);
        var at = rItem.Transform.Position;
        Transform.Position = new Vector3(Transform.Position.X, at.Y, Transform.Position.Z);
        if (pointer is not null)
            pointer.Transform.Position = new Vector3(at.X, pointer.Transform.Position.Y, pointer.Transform.Position.Z);
        if (rItem.EquipmentResourceInfo is not { } row)
            return;
        var level = GameData.GetEquipmentLevel(rItem.EquipmentID);
        var fields = FieldManager.Instance;
        var texts = new List<string>();
        if (fields is not null)
        {
            texts.AddRange(row.StatsIDs.Select(id => fields.GetStatsDescription(id, level)));
            texts.AddRange(row.SkillIDs.Select(id => fields.GetSkillDescription(id, level)));
        }
        GearTexts.FillLines(descriptionList, texts);
        GearTexts.ShowPrice(rItem.EquipmentID, costText, fragmentText);
        if (portrait.Exists() && Rewards.RewardSprites.Load(row.IconSprite) is { } icon)
            portrait.Sprite = icon;
    }

    public void Close() => GameObject.SetActive(false);
}
