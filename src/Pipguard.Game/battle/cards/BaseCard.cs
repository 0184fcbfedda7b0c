using Pipguard.Engine;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Battle;

/// <summary>
/// Base of the card widgets: picked and unpicked backgrounds and the description lines, each line 650 wide and
/// as many 50-high rows tall as its text needs.
/// </summary>
public abstract class BaseCard : Component
{
    public const float LineWidth = 650f;
    public const float RowHeight = 50f;

    [Setting]
    public GameObject? darkBG;

    [Setting]
    public GameObject? lightBG;

    [Setting]
    public Transform? descriptionPos;

    [Setting]
    public Text? descriptionTextTemplate;

    public void BePicked(bool rBePicked)
    {
        lightBG?.SetActive(rBePicked);
        darkBG?.SetActive(!rBePicked);
    }

    /// <summary>
    /// The height left in a text block once the rows are in it; padding is held to it, so a block drawn shorter
    /// than the card rules assume keeps its rows inside.
    /// </summary>
    protected static float Room(Component? rBlock, int rRows) =>
        rBlock is null ? float.MaxValue : MathF.Max(0f, UiFactory.Rect(rBlock).SizeDelta.Y - RowHeight * rRows);

    /// <summary>Rows a line of this preferred width takes.</summary>
    public static int RowsFor(float rPreferredWidth) => (int)MathF.Floor(rPreferredWidth / LineWidth) + 1;

    /// <summary>Adds a sized description line and returns its rows.</summary>
    protected int AddLine(string rText)
    {
        if (descriptionTextTemplate is null || descriptionPos is null)
            return 1;
        var line = Instantiate(descriptionTextTemplate, descriptionPos);
        line.GameObject.SetActive(true);
        line.Value = rText;
        var rows = RowsFor(line.PreferredWidth);
        SetLineSize(line, rows);
        return rows;
    }

    /// <summary>A one-row line of fixed size.</summary>
    protected void AddFixedLine(string rText)
    {
        if (descriptionTextTemplate is null || descriptionPos is null)
            return;
        var line = Instantiate(descriptionTextTemplate, descriptionPos);
        line.GameObject.SetActive(true);
        line.Value = rText;
        SetLineSize(line, 1);
    }

    /// <summary>A line left at the template's own size.</summary>
    protected void AddPlainLine(string rText)
    {
        if (descriptionTextTemplate is null || descriptionPos is null)
            return;
        var line = Instantiate(descriptionTextTemplate, descriptionPos);
        line.GameObject.SetActive(true);
        line.Value = rText;
    }

    private static void SetLineSize(Text rLine, int rRows)
    {
        if (rLine.Transform is RectTransform rect)
            rect.SizeDelta = new System.Numerics.Vector2(LineWidth, RowHeight * rRows);
        if (rLine.GameObject.GetComponent<LayoutElement>() is { } layout)
        {
            layout.PreferredWidth = LineWidth;
            layout.PreferredHeight = RowHeight * rRows;
        }
    }
}
