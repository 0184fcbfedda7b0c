using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Data;

/// <summary>One row of the rank list: the place, the avatar, the name and the highest level reached.</summary>
public sealed class PlayerRankMessage : Component
{
    /// <summary>Shown in place of a rank the entry does not hold.</summary>
    public const string NoRank = "###";

    [Setting]
    public Text? RankLevelText;

    [Setting]
    public Text? PlayerNameText;

    [Setting]
    public Text? LevelText;

    [Setting]
    public RectTransform? PlayerIconPos;

    /// <summary>The avatar copy this row made; it starts at scale zero, for its owner to bring in.</summary>
    public GameObject? Icon { get; private set; }

    public void InitMessage(RankMessage rRankMessage, int rRankLevel)
    {
        if (RankLevelText.Exists())
            RankLevelText.Value = rRankLevel <= 0 ? NoRank : Invariant.Text(rRankLevel);
        if (LevelText.Exists())
            LevelText.Value = Invariant.Format("Lv. {0}", rRankMessage.Level + 1);
        if (PlayerNameText.Exists())
            PlayerNameText.Value = rRankMessage.Name;
        if (Icon.Exists())
            Destroy(Icon);
        Icon = null;
        if (
            PlayerIconControl.Instance?.GetPlayerIcon(rRankMessage.IconIndex) is not { } avatar
            || !PlayerIconPos.Exists()
        )
            return;
        var copy = Instantiate(avatar);
        copy.Transform.SetParent(PlayerIconPos, true);
        copy.Transform.LocalScale = Vector3.Zero;
        copy.SetActive(true);
        Icon = copy;
    }
}
