/*
 * Init binds the vine to a monster, writes this object into the monster's VineTag and sets the
 * form through SwitchMode. OnStep then counts the duration down, hurts the monster at each
 * interval and follows its foot, until time runs out or the monster is dead or gone. The tag
 * decides whether OnStep may release the hold: only the vine it still names does so. Real bosses
 * are hurt but not held.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Bullets;

/// <summary>
/// A vine that binds one monster, holds it and hurts it every interval; at its end it lets the monster go (if it
/// is still its vine) with a burst of chain lightning. The strong form is bigger, lasts longer and hits harder.
/// </summary>
public sealed class VineBullet : BaseBullet
{
    public const float SpecialScale = 2f;

    [Setting]
    public float NormalDuration = 3f;

    [Setting]
    public float SuperDuration = 5f;

    [Setting]
    public float NormalIntervalTime = 0.5f;

    [Setting]
    public float SuperIntervalTime = 0.3f;

    private float m_IntervalTime;
    private float m_Duration;
    private bool m_Special;
    private IActorTarget? CurrMonster;
    private AttackAbility? mAttackAbility;
    private bool hasTriggeredLightning;

    public bool Special => m_Special;

    public IActorTarget? Bound => CurrMonster;

    public void Init(BaseActor actor, IActorTarget monster, bool special)
    {
        mActor = actor;
        CurrMonster = monster;
        m_IntervalTime = 0f;
        hasTriggeredLightning = false;
        // Needs mActor set above, or no attack snapshot is taken.
        SwitchMode(special);
        var tag = monster.GameObject.GetComponent<VineTag>() ?? monster.GameObject.AddComponent<VineTag>();
        // Takes the tag over from an earlier vine, whose OnStep then no longer releases this
        // monster.
        tag.AtackVine = GameObject;
        if (!FiveShot.IsRealBoss(monster))
            monster.SetHeld(true);
        Transform.Position = monster.Transform.Position;
    }

    /// <summary>
    /// Restarts the duration and the interval, so a switch in mid-life gives the new form its full
    /// time.
    /// </summary>
    public void SwitchMode(bool special)
    {
        m_Special = special;
        if (mActor is not null)
            mAttackAbility = FiveShot.Snapshot(mActor, special);
        m_Duration = special ? SuperDuration : NormalDuration;
        m_IntervalTime = 0f;
        hasTriggeredLightning = false;
        var s = special ? SpecialScale : 1f;
        Transform.LocalScale = new Vector3(s, s, s);
    }

    public void ReSetMonster()
    {
        if (CurrMonster is { } m && m.GameObject.Exists() && !FiveShot.IsRealBoss(m))
            m.SetHeld(false);
    }

    protected override void OnStep()
    {
        var dt = Time.DeltaTime;
        m_Duration -= dt;
        m_IntervalTime += dt;
        var m = CurrMonster;
        var alive = m is not null && m.GameObject.Exists() && m.HP > 0;
        // Checked before the damage, so a hit due on the final step is skipped; a dead monster
        // ends the vine without a chain.
        if (m_Duration <= 0f || !alive)
        {
            if (!hasTriggeredLightning && alive)
            {
                hasTriggeredLightning = true;
                FiveShot.Chain(m!, mActor);
            }
            if (m is not null && m.GameObject.Exists() && m.GameObject.GetComponent<VineTag>() is { } tag)
            {
                if (tag.AtackVine == GameObject)
                {
                    tag.AtackVine = null;
                    ReSetMonster();
                }
            }
            GameObject.SetActive(false);
            return;
        }
        if (m_IntervalTime >= (m_Special ? SuperIntervalTime : NormalIntervalTime))
        {
            m_IntervalTime = 0f;
            if (mAttackAbility is not null)
                FiveShot.Hit(m!, mAttackAbility, mActor);
        }
        Transform.Position = m!.Foot.Position;
        // The strong form renews the hold at each step, so a hold cleared elsewhere returns; the
        // normal form sets it once in Init.
        if (m_Special && !FiveShot.IsRealBoss(m))
            m.SetHeld(true);
    }
}
