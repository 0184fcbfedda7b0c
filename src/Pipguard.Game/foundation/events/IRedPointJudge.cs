namespace Pipguard.Game.Foundation;

/// <summary>A panel that shows red points and recomputes them from the player's data on request.</summary>
public interface IRedPointJudge
{
    void JudgeRedPoints();
}
