namespace Pipguard.Engine.Animation;

/// <summary>Takes the events a clip passes; returns false to stop the rest (the state changed, the object went away).</summary>
internal interface IClipEventSink
{
    bool Deliver(in ClipEvent clipEvent);
}
