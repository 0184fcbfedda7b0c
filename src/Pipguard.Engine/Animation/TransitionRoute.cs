namespace Pipguard.Engine.Animation;

/// <summary>
/// A transition with its names looked up once, when the controller is built: animators test transitions on every
/// frame, and a text lookup per state and condition each time was most of the cost of a crowd standing still.
/// </summary>
internal sealed class TransitionRoute
{
    public TransitionRoute(StateTransition transition, AnimatorController controller)
    {
        Transition = transition;
        To = controller.StateIndex(transition.To);
        var conditions = transition.Conditions;
        Conditions = [.. conditions];
        Parameters = [.. conditions.Select(c => controller.ParameterIndex(c.Parameter))];
        Triggers = [.. Parameters.Where(p => controller.Parameters[p].Kind == ParameterKind.Trigger)];
    }

    public StateTransition Transition { get; }

    /// <summary>The state it leads to.</summary>
    public int To { get; }

    public TransitionCondition[] Conditions { get; }

    /// <summary>The parameter each condition tests, by index.</summary>
    public int[] Parameters { get; }

    /// <summary>The triggers taking this transition spends.</summary>
    public int[] Triggers { get; }
}
