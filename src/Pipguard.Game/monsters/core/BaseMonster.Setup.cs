using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.Rendering;
using Pipguard.Game.Data;

namespace Pipguard.Game.Monsters;

public partial class BaseMonster
{
    /// <summary>The skin's ground shadow keeps its colour through the red flash.</summary>
    public const string ShadowPartName = "shadow";

    /// <summary>Every five levels the row's attack growth applies once more.</summary>
    public const int LevelsPerAttackStep = 5;

    /// <summary>
    /// Sets up a fresh copy from its table row: <paramref name="hp"/> 0 takes the row's HP; a summoned copy is kept
    /// apart so it never advances the wave; <paramref name="atkAddValue"/> is a fraction added to the attack.
    /// </summary>
    public void Init(int hp, bool derivativeMonster, float atkAddValue)
    {
        CollectSkin();
        CreateEff();
        ResetElementStatuses();
        _shieldCount = 0;
        _hpShieldCount = 0;
        _sprintDistance = 0f;
        _isDerivativeMonster = derivativeMonster;

        var battle = MonsterBattle.Current;
        currentMonsterInfo = battle?.GetMonsterInfoById(monsterId);
        var row = currentMonsterInfo;
        var special = battle?.IsSpecialMode ?? false;
        var level = special ? GameData.MaxGameLevel : GameData.CurGameLevel;

        if (hp == 0)
            hp = row?.Hp ?? 0;
        mHP = mMaxHP = hp;

        if (row is not null)
        {
            var steps = MathF.Floor(level / (float)LevelsPerAttackStep);
            var baseAttack = MonsterMath.Round((steps * row.AttackAddValue + 1f) * row.Attack);
            mAttackValue = MonsterMath.Round((1f + atkAddValue) * baseAttack);
        }
        if (special && battle is not null)
        {
            var count = battle.GetOtherTypeCountAddValue();
            mAttackValue = MonsterMath.Round((battle.GetOtherTypeAddAtkValue() + 1f) * mAttackValue * (count + 1f));
            mHP = mMaxHP = MonsterMath.Round((count + 1f) * mMaxHP);
        }

        mMoveSpeed = row?.Speed ?? 0f;
        if (hpBar.Exists())
            hpBar!.SetActive(false);

        if (row is not null)
        {
            if (row.StartTrigger == 1)
                StartRoutine(AddSpeed(row.Duration, row.ChangeValue));
            if (row.StartDefense != 0f)
                mHP += MonsterMath.Round(row.StartDefense * mMaxHP);
        }

        if (battle is not null)
        {
            if (derivativeMonster)
                battle.AllDerivativeMonster.Add(this);
            battle.AllAliveMonster.Add(this);
        }
        canControl = MonsterIds.IsOrdinary(monsterId);
    }

    /// <summary>
    /// The skin is every active renderer of the model (the first child) but its ground shadow, which would
    /// otherwise flash red with the body.
    /// </summary>
    private void CollectSkin()
    {
        mSkinSRs = [];
        if (Transform.Children.Count == 0)
            return;
        CollectRenderers(Transform.Children[0], mSkinSRs);
        var shadow = mSkinSRs.FindIndex(r => r.GameObject.Name == ShadowPartName);
        if (shadow >= 0)
            mSkinSRs.RemoveAt(shadow);
    }

    private static void CollectRenderers(Transform rNode, List<SpriteRenderer> rInto)
    {
        if (!rNode.GameObject.ActiveInHierarchy)
            return;
        foreach (var c in rNode.GameObject.Components)
        {
            if (c is SpriteRenderer r && r.Enabled)
                rInto.Add(r);
        }
        foreach (var child in rNode.Children)
            CollectRenderers(child, rInto);
    }

    /// <summary>Raises the monster's own speed for a while; at the end it is set back to 1, not lowered.</summary>
    public IEnumerator AddSpeed(float duration, float addValue)
    {
        _spSpeed += addValue;
        yield return Wait.Seconds(duration);
        _spSpeed = 1f;
    }

    /// <summary>Makes the status looks when they are missing; without them the statuses run unseen.</summary>
    public void CreateEff()
    {
        if (mElementDamageEff.Exists())
            return;
        var template = MonsterBattle.Current?.ElementEff;
        if (template is null)
            return;
        try
        {
            var eff = EngineObject.Instantiate(template, Transform);
            eff.Transform.Position = center.Exists() ? center!.Position : Transform.Position;
            eff.Transform.Rotation = Quaternion.Identity;
            mElementDamageEff = eff;
        }
        catch (Exception e)
        {
            Log.Warning(
                Invariant.Format("Failed to create element effect for monster {0}", monsterId) + ": " + e.Message
            );
        }
    }

    /// <summary>The element statuses start empty with every set-up.</summary>
    partial void ResetElementStatuses();
}
