using System.Collections;
using System.Numerics;
using Pipguard.Engine;

namespace Pipguard.Game.Monsters;

/// <summary>
/// The hive overlord: every while it slows every actor's reload for a few seconds and calls doubled monsters of
/// the wave it came with.
/// </summary>
public class Monster_3020 : BaseMonster
{
    public const float CastTime = 1f;
    public const float Spread = 2f;
    public const int Doubling = 2;
    public const string SkillTrigger = "Skill";

    [Setting]
    public float delayTime = 10f;

    [Setting]
    public float durationTime = 5f;

    [Setting]
    public int createCount = 10;

    [Setting]
    public GameObject? effectObj;

    public List<int> _monsterList = [];
    public GameObject? mEffectObj;

    public int Casts { get; private set; }

    /// <summary>The debuff is on: known apart from the effect, which a template may leave out.</summary>
    private bool mDebuffOn;

    protected override void OnStart()
    {
        StartRoutine(Skill());
        // No boss is called: a boss standing in for another at the top levels would otherwise be copied at
        // every cast.
        _monsterList = (MonsterBattle.Current?.CurLevelMonster ?? []).FindAll(id => !MonsterIds.IsBossOnly(id));
        if (effectObj is not null)
        {
            mEffectObj = EngineObject.Instantiate(effectObj);
            mEffectObj.Transform.Position = Vector3.Zero;
            mEffectObj.Transform.Rotation = Quaternion.Identity;
            mEffectObj.SetActive(false);
        }
    }

    private IEnumerator Skill()
    {
        while (!mIsDead)
        {
            yield return Wait.Seconds(delayTime);
            Trigger(SkillTrigger);
            yield return Wait.Seconds(CastTime);
            Casts++;
            mEffectObj?.SetActive(true);
            PlayerDeBuff();
            if (_monsterList.Count > 0)
                CreateMonster();
            yield return Wait.Seconds(durationTime);
            mEffectObj?.SetActive(false);
            RefreshPlayerState();
        }
    }

    public void PlayerDeBuff()
    {
        mDebuffOn = true;
        MonsterBattle.Current?.ReduceReloadTime = true;
    }

    public void RefreshPlayerState()
    {
        mDebuffOn = false;
        MonsterBattle.Current?.ReduceReloadTime = false;
    }

    public void CreateMonster()
    {
        var battle = MonsterBattle.Current;
        var c = CenterPosition;
        for (var i = 0; i < createCount; i++)
        {
            var id = Rng.Game.Pick(_monsterList);
            var made = battle?.CreateMonsterById(id);
            if (made is null)
                continue;
            made.Transform.Position =
                c + new Vector3(Rng.Game.Range(-Spread, Spread), Rng.Game.Range(-Spread, Spread), 0f);
            made.Init(0, true, 0f);
            made.mMaxHP *= Doubling;
            made.CurrentAttack *= Doubling;
            made.mHP = made.mMaxHP;
        }
    }

    protected override void OnDestroy()
    {
        if (!mDebuffOn)
            return;
        if (mEffectObj.Exists())
            mEffectObj!.SetActive(false);
        RefreshPlayerState();
    }
}
