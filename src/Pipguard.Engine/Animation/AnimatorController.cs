namespace Pipguard.Engine.Animation;

/// <summary>The states, parameters and transitions one family of characters shares. Read-only once built.</summary>
public sealed class AnimatorController
{
    private readonly AnimatorState[] mStates;
    private readonly Dictionary<string, int> mStateIndex = [];
    private readonly AnimatorParameter[] mParameters;
    private readonly Dictionary<string, int> mParameterIndex = [];

    public AnimatorController(
        string name,
        IEnumerable<AnimatorParameter> parameters,
        IEnumerable<AnimatorState> states,
        string defaultState,
        IEnumerable<StateTransition>? anyState = null
    )
    {
        Name = name;
        mParameters = [.. parameters];
        mStates = [.. states];
        AnyState = [.. anyState ?? []];
        for (var i = 0; i < mParameters.Length; i++)
        {
            if (!mParameterIndex.TryAdd(mParameters[i].Name, i))
                throw new ArgumentException($"Controller '{name}' has parameter '{mParameters[i].Name}' twice.");
        }
        for (var i = 0; i < mStates.Length; i++)
        {
            if (!mStateIndex.TryAdd(mStates[i].Name, i))
                throw new ArgumentException($"Controller '{name}' has state '{mStates[i].Name}' twice.");
        }
        if (!mStateIndex.TryGetValue(defaultState, out var d))
            throw new ArgumentException($"Controller '{name}': default state '{defaultState}' does not exist.");
        DefaultStateIndex = d;
        foreach (var t in mStates.SelectMany(s => s.Transitions).Concat(AnyState))
        {
            if (!mStateIndex.ContainsKey(t.To))
                throw new ArgumentException($"Controller '{name}': a transition goes to unknown state '{t.To}'.");
            foreach (var c in t.Conditions)
            {
                if (!mParameterIndex.ContainsKey(c.Parameter))
                    throw new ArgumentException(
                        $"Controller '{name}': a transition to '{t.To}' tests unknown parameter '{c.Parameter}'."
                    );
            }
        }
        AnyRoutes = [.. AnyState.Select(t => new TransitionRoute(t, this))];
        StateRoutes = [.. mStates.Select(s => s.Transitions.Select(t => new TransitionRoute(t, this)).ToArray())];
        var anyTimed = AnyState.Any(t => t.ExitTime is not null);
        TimedStates = [.. mStates.Select(s => anyTimed || s.Transitions.Any(t => t.ExitTime is not null))];
    }

    public string Name { get; }
    public IReadOnlyList<AnimatorState> States => mStates;
    public IReadOnlyList<AnimatorParameter> Parameters => mParameters;

    /// <summary>Transitions checked from every state before the state's own.</summary>
    public IReadOnlyList<StateTransition> AnyState { get; }

    public int DefaultStateIndex { get; }

    /// <summary>The any-state transitions, resolved.</summary>
    internal TransitionRoute[] AnyRoutes { get; }

    /// <summary>Each state's own transitions, resolved, by state index.</summary>
    internal TransitionRoute[][] StateRoutes { get; }

    /// <summary>
    /// By state index, whether a transition out of it waits for an exit time: only then can the playing time alone
    /// open a transition that the parameters left shut.
    /// </summary>
    internal bool[] TimedStates { get; }

    public int StateIndex(string name) => mStateIndex.GetValueOrDefault(name, -1);

    public int ParameterIndex(string name) => mParameterIndex.GetValueOrDefault(name, -1);

    /// <summary>Every clip the states use, each once.</summary>
    public IEnumerable<AnimationClip> Clips => mStates.Select(s => s.Clip).Distinct();

    public override string ToString() => Name;
}
