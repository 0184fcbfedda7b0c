/*
 * Turns a parsed tree into an AnimatorController in one pass from the top down. Read walks the
 * sections and hands each entry to a helper; states and the any-state list share ReadTransition,
 * which calls ReadCondition for each condition. Clips are looked up by name through the caller's
 * delegate, so it must be able to answer before Read starts. The reader keeps nothing between
 * calls, and input it refuses ends the read with the exception that Fail makes on the node at
 * hand.
 */
namespace Pipguard.Engine.Animation;

/// <summary>
/// Reads the controller of an animation file: parameters (name: trigger, bool, float or int, optionally with a
/// start value: "float 1"), the default state, states (clip, speed, tag, then, transitions) and any-state
/// transitions. A transition is {to, when, exit, fade, self}; "when" lists conditions: "Name" (trigger or bool set),
/// "!Name" (bool clear) or "Name OP number" with OP one of &gt; &lt; == !=. "then: state" leaves at the clip's end.
/// </summary>
internal static class ControllerReader
{
    public static AnimatorController Read(string name, TreeCursor node, Func<string, AnimationClip?> clips)
    {
        node.OnlyKeys("parameters", "default", "states", "any");
        var parameters = new List<AnimatorParameter>();
        if (node.Get("parameters") is { } ps)
        {
            foreach (var (pname, kind) in ps.Members())
                parameters.Add(ReadParameter(pname, kind));
        }
        var states = new List<AnimatorState>();
        var statesNode = node.Get("states") ?? throw node.Fail($"controller '{name}' has no states");
        foreach (var (sname, s) in statesNode.Members())
            states.Add(ReadState(sname, s, clips));
        var any = new List<StateTransition>();
        if (node.Get("any") is { } anyNode)
        {
            foreach (var t in anyNode.Items())
                any.Add(ReadTransition(t));
        }
        // Without 'default', the first state read becomes the start state, so reordering the
        // states then changes where the controller begins.
        var defaultState = node.Get("default")?.Text() ?? states.FirstOrDefault()?.Name ?? "";
        try
        {
            return new AnimatorController(name, parameters, states, defaultState, any);
        }
        catch (ArgumentException e)
        {
            // An ArgumentException from the constructor is reported through the node like the
            // reader's own checks; other exceptions pass through unchanged.
            throw node.Fail(e.Message);
        }
    }

    private static AnimatorParameter ReadParameter(string name, TreeCursor node)
    {
        // "float 1" gives the words "float" and "1", and repeated spaces are dropped. Blank text
        // gives no words, so the kind is null and falls to the throwing arm.
        var words = node.Text().Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var kind = words.FirstOrDefault() switch
        {
            "trigger" => ParameterKind.Trigger,
            "bool" => ParameterKind.Bool,
            "float" => ParameterKind.Float,
            "int" => ParameterKind.Int,
            var w => throw node.Fail($"parameter '{name}' has unknown kind '{w}' (trigger, bool, float, int)"),
        };
        // Start values are held as a float whatever the kind: 0 when none is given, 1 for a bool
        // that starts true.
        var value = 0f;
        if (words.Length > 1)
        {
            var text = words[1];
            // The words true and false are taken for a bool only, while a number is taken for any
            // kind: "bool 1" starts at 1, but "float true" fails.
            if (kind == ParameterKind.Bool && text is "true" or "false")
                value = text == "true" ? 1f : 0f;
            else if (!Invariant.TryParseFloat(text, out value))
                throw node.Fail($"parameter '{name}' starts at '{text}', which is not a value");
        }
        return new AnimatorParameter(name, kind, value);
    }

    private static AnimatorState ReadState(string name, TreeCursor node, Func<string, AnimationClip?> clips)
    {
        node.OnlyKeys("clip", "speed", "tag", "then", "transitions");
        var clipName = node.Get("clip")?.Text() ?? throw node.Fail($"state '{name}' has no clip");
        var clip = clips(clipName) ?? throw node.Fail($"state '{name}' plays unknown clip '{clipName}'");
        // A missing speed means 1; zero is accepted and only negative values are refused.
        var speed = node.Get("speed")?.Number() ?? 1f;
        if (speed < 0f)
            throw node.Fail($"state '{name}' has a negative speed");
        var transitions = new List<StateTransition>();
        if (node.Get("transitions") is { } ts)
        {
            foreach (var t in ts.Items())
                transitions.Add(ReadTransition(t));
        }
        // "then" is shorthand for a transition with no conditions and an exit time of 1, added
        // after the listed ones.
        if (node.Get("then") is { } then)
            transitions.Add(new StateTransition(then.Text(), [], ExitTime: 1f));
        return new AnimatorState(name, clip, speed, node.Get("tag")?.Text() ?? "", transitions);
    }

    private static StateTransition ReadTransition(TreeCursor node)
    {
        node.OnlyKeys("to", "when", "exit", "fade", "self");
        var to = node.Get("to")?.Text() ?? throw node.Fail("a transition needs 'to'");
        var conditions = new List<TransitionCondition>();
        if (node.Get("when") is { } when)
        {
            // A lone condition may be written without a list, so it is wrapped to go through the
            // same loop.
            foreach (var c in when.IsList ? when.Items() : [when])
                conditions.Add(ReadCondition(c));
        }
        var fade = node.Get("fade")?.Number() ?? 0f;
        // A missing exit stays null, which keeps it distinct from an exit of 0, while a negative
        // fade is raised to 0.
        return new StateTransition(
            to,
            conditions,
            node.Get("exit")?.Number(),
            Math.Max(0f, fade),
            node.Get("self")?.Flag() ?? false
        );
    }

    private static TransitionCondition ReadCondition(TreeCursor node)
    {
        var text = node.Text().Trim();
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // One word is a set or clear test: "Hit" gives If on Hit, "!Hit" gives IfNot on Hit.
        if (words.Length == 1)
        {
            return text.StartsWith('!')
                ? new TransitionCondition(text[1..], ConditionMode.IfNot)
                : new TransitionCondition(text, ConditionMode.If);
        }
        // Spaces must set the operator apart: "Speed > 0.5" splits into three words and gives
        // Greater with threshold 0.5, while "Speed >0.5" splits into two and fails.
        if (words.Length != 3 || !Invariant.TryParseFloat(words[2], out var threshold))
            throw node.Fail($"condition '{text}' is not 'Name', '!Name' or 'Name OP number'");
        var mode = words[1] switch
        {
            ">" => ConditionMode.Greater,
            "<" => ConditionMode.Less,
            "==" => ConditionMode.Equals,
            "!=" => ConditionMode.NotEqual,
            _ => throw node.Fail($"condition '{text}' has unknown operator '{words[1]}'"),
        };
        return new TransitionCondition(words[0], mode, threshold);
    }
}
