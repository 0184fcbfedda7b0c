using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Battle;
using Pipguard.Game.Bullets;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Monsters;

namespace Pipguard.Game.Actors;

/// <summary>
/// What the equipment does after an actor's hit has landed: starfish, home healing, kill rewards and the count
/// towards the short laser; and the table of named skill scripts.
/// </summary>
public sealed class SkillManager : Singleton<SkillManager>, IHitListenerBinding
{
    public const string NotRegistered = "Not Register ";

    /// <summary>The trace dagger's damage when no skill names one.</summary>
    public const int DefaultTraceDaggerDamage = 10;

    private readonly Dictionary<string, ScriptParameter> mRegisterList = [];

    private readonly CallBack<BaseActor, BaseMonster, int, object?> mHandler;

    public SkillManager() => mHandler = OnBuffHandle;

    protected override void Initialize() => Register();

    private void Register()
    {
        RegisterScript(nameof(CallFloodAttack), CallFloodAttack);
        RegisterScript(nameof(CallLightningAttack), CallLightningAttack);
    }

    public void AddHitListener() => EventCenter.AddListener(GameEventType.BuffHandle, mHandler);

    public void RemoveHitListener() => EventCenter.RemoveListener(GameEventType.BuffHandle, mHandler);

    private void OnBuffHandle(BaseActor rActor, BaseMonster rMonster, int rDamage, object? rList) =>
        BuffHandle(rActor, rMonster, rDamage, rList as List<EquipmentAttack>);

    /// <summary>
    /// The hit event. A dead monster is still hit (and still reported) until the frame ends, so the kill rewards
    /// pay only for the hit that killed it: the first report that finds it at 0 HP.
    /// </summary>
    public void BuffHandle(
        BaseActor? rActor,
        BaseMonster rMonster,
        int rDamage,
        List<EquipmentAttack>? rEquipmentAttackList
    )
    {
        if (rEquipmentAttackList is null || !rActor.Exists())
            return;
        var killed = rMonster.HP <= 0 && rMonster.ClaimKillReward();
        var home = LevelManager.Instance?.ConstructionHome;
        var backpack = rActor.EquipmentBackpack as EquipmentBackpack;
        var addedDamage = false;
        foreach (var entry in rEquipmentAttackList)
        {
            switch (entry.skillType)
            {
                case EEquipmentSkillType.AttackCreateStarfish:
                    AbilityManager.Instance?.CreateAdheresStarfish(rActor, rMonster);
                    break;
                case EEquipmentSkillType.DamageRegenHP:
                    home?.SkillRegenerateHealth(entry.additionValue);
                    break;
                case EEquipmentSkillType.KillMonsterCreateTraceDagger when killed:
                    AbilityManager.Instance?.CreateTraceDagger(rMonster, TraceDaggerValue(backpack));
                    break;
                case EEquipmentSkillType.KillMonsterAddDamage when killed && !addedDamage:
                    addedDamage = true;
                    foreach (var e in backpack?.AllEquipments ?? [])
                    {
                        foreach (var s in e.Skills())
                        {
                            if (s.EquipmentSkillType == EEquipmentSkillType.KillMonsterAddDamage)
                                e.AddDamage(e.LevelValue(s.LevelValues));
                        }
                    }
                    break;
                case EEquipmentSkillType.KillEnemyAddHPMax when killed:
                    if (home is not null)
                    {
                        home.KillAddMaxHP += entry.additionValue;
                        home.JudgeHPMaxValue();
                    }
                    break;
            }
        }
        // By index: the gear is told of every hit its wearer makes, and an enumerator taken through the list's
        // interface would be made anew for each.
        if (backpack?.AllEquipments is { } gear)
        {
            for (var i = 0; i < gear.Count; i++)
                gear[i].AddCumulativeDamage(rDamage);
        }
    }

    /// <summary>The last trace-dagger skill of the actor's gear names the damage, its fraction dropped.</summary>
    private static int TraceDaggerValue(EquipmentBackpack? rBackpack)
    {
        var value = DefaultTraceDaggerDamage;
        foreach (var e in rBackpack?.AllEquipments ?? [])
        {
            foreach (var s in e.Skills())
            {
                if (s.EquipmentSkillType == EEquipmentSkillType.KillMonsterCreateTraceDagger)
                    value = (int)e.LevelValue(s.LevelValues);
            }
        }
        return value;
    }

    /// <summary>The first script of a name stays; a later one of the same name is ignored.</summary>
    public void RegisterScript(string rName, ScriptParameter rScript) => mRegisterList.TryAdd(rName, rScript);

    /// <summary>
    /// Runs "Name(a,b)": false for a text that is not of that form; an unregistered name is logged and counts as
    /// run.
    /// </summary>
    public bool RunScript(string rScript, object? rCaller)
    {
        var open = rScript.IndexOf('(');
        if (open < 0)
            return false;
        var name = rScript[..open];
        var rest = rScript[(open + 1)..];
        var close = rest.LastIndexOf(')');
        if (close < 0)
            return false;
        var pieces = rest[..close].Replace("'", "").Split(',');
        if (mRegisterList.TryGetValue(name, out var script))
            return script(rCaller, pieces);
        Log.Error(NotRegistered + rScript);
        return true;
    }

    public bool CallFloodAttack(object? rCaller, string[] rParameters) => true;

    public bool CallLightningAttack(object? rCaller, string[] rParameters) => true;
}
