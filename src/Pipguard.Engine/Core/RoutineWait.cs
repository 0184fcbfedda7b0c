namespace Pipguard.Engine;

/// <summary>What a routine waits on, sorted when it yields: the next frame, a routine, a step, the frame's end, a waitable.</summary>
internal enum RoutineWait
{
    Frame,
    Routine,
    Step,
    EndOfFrame,
    Waitable,
}
