using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Menu;

/// <summary>One element a pest is weak or hard against: its picture and, on the detail page, the share in percent.</summary>
public sealed class ElementDefenseInfo : Component
{
    /// <summary>Fire, toxic, light, electric and ice: the order the monster table lists its defences in.</summary>
    [Setting]
    public Sprite?[] eleIcons = [];

    [Setting]
    public Image? _icon;

    [Setting]
    public Text? _text;

    public void Init(int rIndex, float rDefense, bool rShowText)
    {
        if (_icon.Exists() && rIndex < eleIcons.Length)
            _icon.Sprite = eleIcons[rIndex];
        if (!_text.Exists())
            return;
        _text.GameObject.SetActive(rShowText);
        _text.Value = DefenseText(rDefense);
    }

    /// <summary>"+35%" for a resistance, "-20%" for a weakness.</summary>
    public static string DefenseText(float rDefense) =>
        (rDefense > 0f ? "+" : "") + Invariant.Text(rDefense * 100f) + "%";
}
