namespace Pipguard.Engine;

/// <summary>The passes of a frame that resume routines: after the frame hooks, after each step, at the end.</summary>
internal enum RoutinePass
{
    Frame,
    Step,
    EndOfFrame,
}
