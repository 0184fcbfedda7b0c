using System.Collections;
using Pipguard.Engine;

namespace Pipguard.Game.Monsters;

/// <summary>The egg mother: raises a totem every while and lays eggs all over the field more often.</summary>
[Summons(4002, 4003)]
public class Monster_3005 : BaseMonster
{
    public const int TotemId = 4002;
    public const int EggId = 4003;
    public const float TotemDelay = 15f;
    public const float TotemHpShare = 0.2f;
    public const float EggDelay = 8f;
    public const int EggCount = 5;
    public const float EggHpShare = 0.05f;

    protected override void OnStart()
    {
        StartRoutine(Boss3005Skill1());
        StartRoutine(Boss3005Skill2());
    }

    private IEnumerator Boss3005Skill1()
    {
        while (!mIsDead)
        {
            yield return StartRoutine(WarnAndWait(TotemDelay));
            var totem = MonsterBattle.Current?.CreateMonsterById(TotemId);
            if (totem is null)
                continue;
            // The totem's spot is kept in its template, as its place under the manager.
            totem.Transform.Position = totem.Transform.LocalPosition;
            totem.Init(MonsterMath.Round(mMaxHP * TotemHpShare), true, 0f);
        }
    }

    private IEnumerator Boss3005Skill2()
    {
        while (!mIsDead)
        {
            yield return StartRoutine(WarnAndWait(EggDelay));
            var hp = MonsterMath.Round(mMaxHP * EggHpShare);
            for (var i = 0; i < EggCount; i++)
                Summon(EggId, RandomPos, hp);
        }
    }
}
