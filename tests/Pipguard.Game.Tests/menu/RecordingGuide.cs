namespace Pipguard.Game.Tests.Menu;

/// <summary>A tutorial that keeps its step and remembers where its hand pointed last.</summary>
internal sealed class RecordingGuide : ITutorialGuide
{
    public int GuideIndex { get; set; }
    public RectTransform? PointedAt { get; private set; }
    public bool Shown { get; private set; }

    public bool JudgeGuide(int rStep) => rStep == GuideIndex;

    public void ShowGuide(RectTransform rTarget, float rOffsetX, float rOffsetY)
    {
        PointedAt = rTarget;
        Shown = true;
    }

    public void HideGuide() => Shown = false;
}
