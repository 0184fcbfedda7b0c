using Pipguard.Engine.UI;

namespace Pipguard.Game.Data;

/// <summary>What the menu screens need of the tutorial: its step, its step test and its pointing hand.</summary>
public interface ITutorialGuide
{
    int GuideIndex { get; set; }

    /// <summary>Whether the tutorial stands at <paramref name="rStep"/> and may show it now.</summary>
    bool JudgeGuide(int rStep);

    void ShowGuide(RectTransform rTarget, float rOffsetX, float rOffsetY);

    void HideGuide();
}
