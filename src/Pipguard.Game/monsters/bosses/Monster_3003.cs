using System.Collections;
using Pipguard.Engine;

namespace Pipguard.Game.Monsters;

/// <summary>
/// The frost moth: brings five spiderlings and, every while, doubles their speed and its own, hardening their kind
/// against light and leaving its own kind bare to it.
/// </summary>
[Summons(1012)]
public class Monster_3003 : BaseMonster
{
    public const int SummonId = 1012;
    public const int SummonCount = 5;
    public const float SkillDelay = 10f;
    public const float SpeedFactor = 2f;
    public const float BroodLightDefense = 0.6f;

    protected override void OnStart() => StartRoutine(Boss3003());

    private IEnumerator Boss3003()
    {
        for (var i = 0; i < SummonCount; i++)
            CreateMonsterAround(SummonId);
        while (!mIsDead)
        {
            yield return StartRoutine(WarnAndWait(SkillDelay));
            foreach (var m in _currentCreateMonsterList)
            {
                if (m.IsDead)
                    continue;
                m.OwnSpeedFactor *= SpeedFactor;
                if (m.CurrentMonsterInfo is { } row)
                    row.LightDefense = BroodLightDefense;
            }
            _spSpeed *= SpeedFactor;
            if (currentMonsterInfo is { } own)
                own.LightDefense = 0f;
        }
    }
}
