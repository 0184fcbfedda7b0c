/*
 * Decides whether one parameter's value, passed in as a float, meets a condition; If and IfNot
 * ignore Threshold, and unlisted modes test for inequality.
 */
namespace Pipguard.Engine.Animation;

public sealed record TransitionCondition(string Parameter, ConditionMode Mode, float Threshold = 0f)
{
    public bool Holds(float value) =>
        Mode switch
        {
            ConditionMode.If => value != 0f,
            ConditionMode.IfNot => value == 0f,
            ConditionMode.Greater => value > Threshold,
            ConditionMode.Less => value < Threshold,
            ConditionMode.Equals => value == Threshold,
            _ => value != Threshold,
        };
}
