namespace Pipguard.Engine.UI;

/// <summary>
/// Something that sets rectangles (a group placing its children, a fitter sizing its object). It is asked for a
/// fingerprint of what it depends on every frame and lays out only when that changed, so a child moved by a
/// tween is not snapped back while nothing else changes.
/// </summary>
internal interface ILayoutController
{
    /// <summary>Fitters run before groups on the same object, so the group lays out in the fitted size.</summary>
    int PassOrder { get; }

    int LastFingerprint { get; set; }

    int Fingerprint();

    void ApplyLayout();
}
