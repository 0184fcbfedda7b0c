using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Content;

namespace Pipguard.Game.Monsters;

/// <summary>Starts with shields that each absorb one whole hit; the look goes with the last one.</summary>
public abstract class ShieldedMonster : BaseMonster
{
    public const string ShieldEffPath = "Eff/ShieldEff";

    protected abstract int Shields { get; }

    /// <summary>Where the shield look sits: the body's middle or the monster's own point.</summary>
    protected abstract Vector3 ShieldAt { get; }

    protected virtual float ShieldScale => 1f;

    protected override void OnStart()
    {
        _shieldCount = Shields;
        var template = AssetCatalog.Of(World.Current)?.Template(AssetCatalog.TemplateName(ShieldEffPath));
        if (template is null)
            return;
        var look = EngineObject.Instantiate(template, Transform);
        look.Transform.Position = ShieldAt;
        look.Transform.Rotation = Quaternion.Identity;
        look.Transform.LocalScale = new Vector3(ShieldScale);
        _shieldEff = look;
    }
}
