namespace Pipguard.Engine.Animation;

/// <summary>Where an overlay draws against the rig it is added to.</summary>
public enum OverlayPlacement
{
    /// <summary>Over every part of the rig (horns, a helmet, a held bomb).</summary>
    Front,

    /// <summary>Under every part of the rig (a mane behind the body).</summary>
    Behind,
}
