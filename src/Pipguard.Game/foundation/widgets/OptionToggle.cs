using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Foundation;

/// <summary>
/// One row of the save choice: which copy (local or cloud) with its level, coins and diamonds. The rows sit in
/// one toggle group, which reports the row turning off before the row turning on, so the owner's
/// <see cref="IOptionToggleOwner.DataIndex"/> ends with the chosen row's number.
/// </summary>
public sealed class OptionToggle : Component
{
    public static readonly Color OnColor = new(1f, 1f, 1f, 1f);

    /// <summary>An unchosen row is dimmed, not hidden.</summary>
    public static readonly Color OffColor = new(1f, 1f, 1f, 89f / 255f);

    private const string LevelPrefix = "Lv.";
    private const string EmptyLevel = "1";

    [Setting]
    public Toggle? toggle;

    [Setting]
    public Image? selectImage;

    /// <summary>The row's number: 0 the local copy, 1 the cloud copy.</summary>
    [Setting]
    public int Index;

    [Setting]
    public Text? LevelText;

    [Setting]
    public Text? MoneyText;

    [Setting]
    public Text? DiamondText;

    /// <summary>The account's id, filled by the account screen itself.</summary>
    [Setting]
    public Text? ID;

    private IOptionToggleOwner? mView;

    protected override void OnStart()
    {
        if (toggle.Exists())
            toggle.OnValueChanged.AddListener(Switch);
    }

    /// <summary>
    /// Fills the row. An amount that is not a whole 32-bit number is the caller's error and throws, leaving the
    /// row filled up to that amount.
    /// </summary>
    public void Init(IOptionToggleOwner rView, string rLevel, string rMoney, string rDiamond)
    {
        mView = rView;
        SetText(LevelText, LevelPrefix + (string.IsNullOrEmpty(rLevel) ? EmptyLevel : rLevel));
        SetText(MoneyText, AmountText(rMoney));
        SetText(DiamondText, AmountText(rDiamond));
    }

    /// <summary>Paints the row and tells the owner its number, on every change, off too.</summary>
    public void Switch(bool rIsToggle)
    {
        if (selectImage.Exists())
            selectImage.Color = rIsToggle ? OnColor : OffColor;
        if (mView is not null)
            mView.DataIndex = Index;
    }

    private static string AmountText(string rAmount) =>
        NumberRegular.KeepTwoDecimal(string.IsNullOrEmpty(rAmount) ? 0 : Invariant.ParseInt(rAmount));

    private static void SetText(Text? rText, string rValue)
    {
        if (rText.Exists())
            rText.Value = rValue;
    }
}
