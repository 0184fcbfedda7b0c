using Pipguard.Engine;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Foundation;

/// <summary>One dot of the lobby's row of levels: its number, lit once the level is reached.</summary>
public sealed class LevelItem : Component
{
    [Setting]
    public Image? activeImage;

    [Setting]
    public Text? levelText;

    public void LevelItemSetActive(int rLevel, bool rIsActive)
    {
        if (levelText.Exists())
            levelText.Value = Invariant.Text(rLevel);
        if (activeImage.Exists())
            activeImage.GameObject.SetActive(rIsActive);
    }
}
