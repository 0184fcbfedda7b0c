using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Rewards;

/// <summary>
/// A reward icon with "x" and its amount, the row of the award popup and of the other prize lists. Any of its
/// three parts may be missing from a template; what is missing is left alone.
/// </summary>
public sealed class AwardUi : Component
{
    [Setting]
    public Image? Icon;

    [Setting]
    public Image? BottomIcon;

    [Setting]
    public Text? AmountText;

    public float value;
    public Sprite? iconsprite;
    private string mAwardType = "";

    public string AwardType => mAwardType;

    /// <summary>The icon shipped for the award type name ("Money", "Diamond" ...) and the amount.</summary>
    public void InitUi(string type, float rValue) => InitUi(RewardSprites.Award(type), rValue);

    public void InitUi(Sprite? sprite, float rValue)
    {
        iconsprite = sprite;
        value = rValue;
        if (Icon.Exists())
            Icon.Sprite = sprite;
        if (AmountText.Exists())
            AmountText.Value = AmountLabel(rValue);
    }

    public void InitUi(Sprite? sprite, Sprite? sprite2, float rValue)
    {
        InitUi(sprite, rValue);
        if (BottomIcon.Exists())
            BottomIcon.Sprite = sprite2;
    }

    /// <summary>"x" and the amount as a plain number: whole values without decimals.</summary>
    public static string AmountLabel(float rValue) => "x" + Invariant.Text(rValue);

    public Sprite? GetSprite() => Icon.Exists() ? Icon.Sprite : iconsprite;

    /// <summary>Where flying icons start: the icon's world position, or the row's own without an icon.</summary>
    public Vector3 GetAwardiconPos() => Icon.Exists() ? Icon.Transform.Position : Transform.Position;

    public float GetAmount() => value;

    /// <summary>Adds to the amount without redrawing the text.</summary>
    public void AddAmount(float amount) => value += amount;

    public void SetAwardType(string type) => mAwardType = type;
}
