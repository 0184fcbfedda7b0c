using Pipguard.Engine;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Bullets;

/// <summary>On a monster a vine has bound: the vine that bound it last.</summary>
public sealed class VineTag : Component
{
    public GameObject? AtackVine;

    /// <summary>Still bound: its tag names a vine that is out on the field.</summary>
    public static bool IsBound(IActorTarget rMonster) =>
        rMonster.GameObject.GetComponent<VineTag>() is { AtackVine: { } vine } && vine.Exists() && vine.ActiveSelf;
}
