using System.Collections;
using Pipguard.Engine;

namespace Pipguard.Game.Monsters;

/// <summary>The beetle king: summons snails around itself as it walks, and a brood of them when it falls.</summary>
[Summons(1004)]
public class Monster_3001 : BaseMonster
{
    public const int SummonId = 1004;
    public const float SummonDelay = 5f;
    public const int SummonCount = 5;
    public const int DeathBrood = 15;

    protected override void OnStart() => StartRoutine(Boss3001());

    private IEnumerator Boss3001()
    {
        while (!mIsDead)
        {
            yield return StartRoutine(WarnAndWait(SummonDelay));
            for (var i = 0; i < SummonCount; i++)
                CreateMonsterAround(SummonId);
        }
    }

    public override void DeadSkill()
    {
        var hp = MonsterMath.Round(mMaxHP * SummonHpShare);
        for (var i = 0; i < DeathBrood; i++)
            Summon(SummonId, Jitter(Transform.Position), hp);
    }
}
