/*
 * Repeats a warned cast while the boss lives: WarnAndWait must finish first, then trapCheck opens
 * its area and CreateBugs places the swarm without a further wait. TrapCheck closes the area by
 * itself after its OpenTime, so Skill doesn't have to.
 */
using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;

namespace Pipguard.Game.Monsters;

/// <summary>The trap weaver: every while it tears up the traps it touches and calls a swarm of moles about it.</summary>
[Summons(1030)]
public class Monster_3019 : BaseMonster
{
    public const int BugId = 1030;
    public const float BugHpShare = 0.05f;
    public const float SpreadX = 4f;
    public const float SpreadY = 2f;
    public const float MinY = -5f;

    [Setting]
    public float delayTime = 10f;

    [Setting]
    public int bugCount = 10;

    [Setting]
    public TrapCheck? trapCheck;

    [Setting]
    public ParticleSystem? skillParticle;

    public int Skills { get; private set; }

    protected override void OnStart() => StartRoutine(Skill());

    private IEnumerator Skill()
    {
        while (!mIsDead)
        {
            yield return StartRoutine(WarnAndWait(delayTime));
            Skills++;
            trapCheck?.ShowCheck();
            CreateBugs();
            skillParticle?.Play();
        }
    }

    public void CreateBugs()
    {
        var battle = MonsterBattle.Current;
        // Taken from max HP, so the boss's wounds don't weaken the swarm: 1000 gives 50 each. A
        // share that rounds to 0 makes Init use the table row's HP.
        var hp = MonsterMath.Round(BugHpShare * mMaxHP);
        var c = CenterPosition;
        for (var i = 0; i < bugCount; i++)
        {
            var made = battle?.CreateMonsterById(BugId);
            if (made is null)
                continue;
            if (made is Monster_1030 mole)
                mole.SetRandomPosition = false;
            var at = c + new Vector3(Rng.Game.Range(-SpreadX, SpreadX), Rng.Game.Range(-SpreadY, SpreadY), 0f);
            // With the centre at -4, a draw of -2 gives -6, which is raised to -5.
            at.Y = MathF.Max(at.Y, MinY);
            made.Transform.Position = at;
            // Passing true marks the copy as derivative, so its death doesn't advance the wave.
            made.Init(hp, true, 0f);
        }
    }
}
