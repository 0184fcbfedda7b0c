using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;

namespace Pipguard.Game.Monsters;

/// <summary>The swamp gulper stops every while and wraps the monsters close around it in ice shields.</summary>
public class Monster_3013 : BaseMonster
{
    public const float ShieldShare = 0.5f;
    public const string SkillTrigger = "Skill";

    [Setting]
    public float skillDelay = 10f;

    [Setting]
    public float stopTime = 1f;

    [Setting]
    public float shieldRange = 1.5f;

    private readonly List<Collider> mNear = [];

    protected override void OnStart() => StartRoutine(Skill());

    private IEnumerator Skill()
    {
        while (!mIsDead)
        {
            // The shields come the moment it stops, so its warning flares while it still walks.
            yield return StartRoutine(WarnAndWait(skillDelay));
            mCurMonsterState = EMonsterState.Idle;
            Trigger(SkillTrigger);
            var p = Transform.Position;
            Physics.OverlapCircleAll(new Vector2(p.X, p.Y), shieldRange, mNear, Layers.MaskOf(Layers.Monster));
            foreach (var c in mNear)
            {
                if (c.GetComponent<BaseMonster>() is { } m && m != this && !m.IsDead)
                    m.IceShield(ShieldShare);
            }
            yield return Wait.Seconds(stopTime);
            mCurMonsterState = EMonsterState.Move;
        }
    }
}
