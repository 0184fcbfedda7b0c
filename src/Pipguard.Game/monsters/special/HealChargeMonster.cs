/*
 * Hooks into the end of ChangeHp: a hit whose damage reached GetShieldCheck may add charges, which
 * SpendHealCharge later takes one by one. A hit turned into a heal returns before this hook, so it
 * cannot earn a new charge.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Content;

namespace Pipguard.Game.Monsters;

/// <summary>After a heavy hit it may gain heal charges: each turns the next hit into a heal of its size.</summary>
public abstract class HealChargeMonster : BaseMonster
{
    public const string HpShieldEffPath = "Eff/HpShield";
    public const int HeavyHit = 100;

    protected abstract int ChancePercent { get; }
    protected abstract int Gain { get; }
    protected abstract int MaxCharges { get; }

    public override void GetShieldCheck(int value)
    {
        // Missed or shield-absorbed hits arrive as 0 and stop here; with ChancePercent 20, draws 0
        // to 19 pass.
        if (Math.Abs(value) < HeavyHit || Rng.Game.Range(0, 100) >= ChancePercent)
            return;
        if (!_hpShieldEff.Exists())
        {
            var template = AssetCatalog.Of(World.Current)?.Template(AssetCatalog.TemplateName(HpShieldEffPath));
            if (template is not null)
            {
                _hpShieldEff = EngineObject.Instantiate(template, Transform);
                _hpShieldEff.Transform.Position = Transform.Position;
                _hpShieldEff.Transform.Rotation = Quaternion.Identity;
            }
        }
        else
            _hpShieldEff!.SetActive(true);
        // Charges count even when no template was found for the look.
        _hpShieldCount = Math.Clamp(_hpShieldCount + Gain, 0, MaxCharges);
    }
}
