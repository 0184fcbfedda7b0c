namespace Pipguard.Engine.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Game time: slows and pauses with the time scale.</summary>
    Scaled,

    /// <summary>Real time: keeps moving in a paused game (menus, reward screens).</summary>
    Unscaled,
}
