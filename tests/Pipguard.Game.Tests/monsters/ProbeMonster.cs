using Pipguard.Engine;

namespace Pipguard.Game.Tests.Monsters;

/// <summary>A monster whose protected state a test can set, and which counts the hooks the base calls.</summary>
internal sealed class ProbeMonster : BaseMonster
{
    public bool Dodge { get; set; }
    public int DeadSkills { get; private set; }
    public List<int> ShieldChecks { get; } = [];

    public int Shields
    {
        set => _shieldCount = value;
    }

    public GameObject ShieldLook
    {
        set => _shieldEff = value;
    }

    public int HpShields
    {
        set => _hpShieldCount = value;
    }

    public int LightStacks
    {
        set => _curCount = value;
    }

    public void SetImmune(float rSeconds)
    {
        _immunity = true;
        _immunityTime = rSeconds;
    }

    public override void MissCheck()
    {
        if (Dodge)
            miss = true;
    }

    /// <summary>Run inside each damaging hit, while the monster is still being struck.</summary>
    public Action? WhileStruck { get; set; }

    public override void GetShieldCheck(int value)
    {
        ShieldChecks.Add(value);
        WhileStruck?.Invoke();
    }

    public override void DeadSkill() => DeadSkills++;

    /// <summary>A row with nothing but HP, attack and speed, unless the test sets more.</summary>
    public static MonsterInfo Row(int rId, int rHp = 1000, int rAttack = 10, float rSpeed = 1f) =>
        new()
        {
            ID = rId,
            Name = "Probe_Probe",
            Hp = rHp,
            Attack = rAttack,
            Speed = rSpeed,
        };
}
