using Pipguard.Engine;
using Pipguard.Game.Data;

namespace Pipguard.Game.Actors;

/// <summary>
/// Every number an actor hurts with: its ability from the tables, the player's levels, the worn equipment and the
/// home's gems, and the two records of a hit (when the shot leaves, and when it touches a monster). The numbers
/// change as cards are played, so only a fire moment is kept, and only within a frame while nothing it reads changes.
/// </summary>
public static class FruitAbilityCalculate
{
    /// <summary>Lemon and Avocado shots carry a share of the actor's ATK, growing with that hero's band.</summary>
    private static readonly float[] sLemonShare = [0.5f, 0.6f, 0.7f, 1f];
    private static readonly float[] sAvocadoShare = [0.25f, 0.35f, 0.5f, 0.8f];

    /// <summary>The lower part of the field, near the home, where one gem adds damage.</summary>
    private const float CloseToHomeY = -3f;

    /// <summary>The fruit kinds, one hero level each.</summary>
    private const int KindCount = (int)EFruitType.Pitaya + 1;

    private static ExcelDataManager? Tables => ExcelDataManager.Instance;

    public static FruitResourceInfo? Row(int rId) =>
        Tables is { } t && t.FruitResourceDic.TryGetValue(rId, out var row) ? row : null;

    public static ActorAbility GetHeroAbility(EFruitType rFruitType)
    {
        var tables = Tables!;
        var r = tables.FruitResourceExcelData.FruitInfos[(int)rFruitType];
        var a = LevelInfo(tables, rFruitType);
        var cd = r.ColdDown * (1f - a.AdditionColdDown);
        return new ActorAbility(
            r.ATK + a.AdditionATK,
            r.Crit + a.AdditionCrit,
            r.CritDamage + a.AdditionCritDamage,
            MathF.Max(BaseActor.MinColdDown, cd)
        );
    }

    public static ActorAbility GetFruitAbility(BaseActor rActor) =>
        FruitAbility(rActor, new HeroLevels(stackalloc int[KindCount]));

    private static ActorAbility FruitAbility(BaseActor rActor, HeroLevels rLevels)
    {
        var tables = Tables!;
        var own = tables.FruitResourceDic[rActor.ID];
        var result = new ActorAbility(0, own.Crit, own.CritDamage, own.ColdDown);
        foreach (var (kind, count) in rActor.FruitBackpack.AllFruits)
        {
            var heroRow = tables.FruitResourceDic[tables.HeroExcelData.AllHeroes[(int)kind].ID];
            result.ATK += count * (heroRow.ATK + LevelInfo(tables, kind, rLevels).AdditionATK);
        }
        foreach (var kind in rActor.ownTypes)
        {
            var a = LevelInfo(tables, kind, rLevels);
            result.Crit += a.AdditionCrit;
            result.CritDamage += a.AdditionCritDamage;
            result.ColdDown *= 1f - a.AdditionColdDown;
        }
        if (result.ColdDown < BaseActor.MinColdDown)
            result.ColdDown = BaseActor.MinColdDown;
        return result;
    }

    public static ActorAbility GetEquipmentFieldAdditionAbility(BaseActor rActor)
    {
        var result = new ActorAbility(0, 0f, 0f, 1f);
        var worn = rActor.EquipmentBackpack?.WornEquipments;
        if (worn is null || worn.Count == 0)
            return result;
        var tables = Tables!;
        foreach (var equipment in worn)
        {
            var row = Array.Find(
                tables.EquipmentExcelData.allEquipmentResource,
                e => e.EquipmentID == equipment.EquipmentID
            );
            if (row is null)
                continue;
            var level = GameData.GetEquipmentLevel(equipment.EquipmentID);
            foreach (var statId in row.StatsIDs)
            {
                var stat = Array.Find(tables.EquipmentFieldExcelData.AllEquipmentFieldInfos, s => s.StatsID == statId);
                if (stat is null)
                    continue;
                var v = stat.LevelValues[level];
                switch (stat.EquipmentStatsType)
                {
                    case EEquipmentStatsType.ATK:
                        result.ATK += (int)v + RoundHalfEven(equipment.DamageAddValue);
                        break;
                    case EEquipmentStatsType.CoolDown:
                        result.ColdDown *= 1f - v;
                        break;
                    case EEquipmentStatsType.Crit:
                        result.Crit += v;
                        break;
                    case EEquipmentStatsType.CritDMG:
                        result.CritDamage += v;
                        break;
                }
            }
        }
        return result;
    }

    /// <summary>The home's gems: ATK gems raise the caller's factor, the others add here.</summary>
    public static ActorAbility GetGemFieldAdditionAbility(ref float rATKAddPercentValue)
    {
        var result = new ActorAbility(0, 0f, 0f, 1f);
        var gems = ActorField.Battle?.GetFieldGems();
        if (gems is null)
            return result;
        foreach (var gem in gems)
        {
            switch (gem.gemSkillType)
            {
                case EGemSkillType.ATK:
                    rATKAddPercentValue += gem.additionValue;
                    break;
                case EGemSkillType.CoolDown:
                    result.ColdDown *= 1f - gem.additionValue;
                    break;
                case EGemSkillType.Crit:
                    result.Crit += gem.additionValue;
                    break;
                case EGemSkillType.CritDamage:
                    result.CritDamage += gem.additionValue;
                    break;
            }
        }
        return result;
    }

    public static void GetTargetAbilityByBuff(BaseActor rActor, ref ActorAbility rAbility) =>
        rActor.EquipmentBackpack?.CalculateAbilityBuffAddition(ref rAbility);

    public static ActorAbility GetTotalAbility(BaseActor rActor) =>
        TotalAbility(rActor, new HeroLevels(stackalloc int[KindCount]));

    private static ActorAbility TotalAbility(BaseActor rActor, HeroLevels rLevels)
    {
        var f = FruitAbility(rActor, rLevels);
        var e = GetEquipmentFieldAdditionAbility(rActor);
        var p = 1f;
        var g = GetGemFieldAdditionAbility(ref p);
        var total = new ActorAbility(
            RoundHalfEven(p * (f.ATK + e.ATK)),
            f.Crit + e.Crit + g.Crit,
            f.CritDamage + e.CritDamage + g.CritDamage,
            f.ColdDown * e.ColdDown * g.ColdDown
        );
        GetTargetAbilityByBuff(rActor, ref total);
        return total;
    }

    /// <summary>The record a shot of one kind takes along when it leaves the actor.</summary>
    public static AttackAbility CalculateFireMomentAbility(BaseActor rActor, EFruitType rFruitType)
    {
        var battle = ActorField.Battle;
        var levels = new HeroLevels(stackalloc int[KindCount]);
        var (t, elements) = KeptMoment(rActor, battle, levels);
        return FireMomentRecord(rActor, rFruitType, t, CopyOf(elements), battle, levels);
    }

    /// <summary>What every record of one fire moment shares: the ability with the talents, and the element attacks.</summary>
    private static (ActorAbility Total, List<ElementAttack> Elements) Moment(
        BaseActor rActor,
        IActorBattle? rBattle,
        HeroLevels rLevels
    )
    {
        var t = TotalAbility(rActor, rLevels);
        rBattle?.AddTalentBonus(ref t);
        var elements = rActor.GetElementAttacks();
        rBattle?.GetElementTalentBonuses(elements);
        return (t, elements);
    }

    /// <summary>
    /// The records of every kind, in kind order, as one call of <see cref="CalculateFireMomentAbility"/> a kind
    /// would make them. Every shot takes seven and only the equipment's and gems' chance marks differ between
    /// them, so the ability and the element attacks are worked out once and each record gets its own copies.
    /// </summary>
    public static void CalculateFireMomentAbilities(BaseActor rActor, AttackAbility[] rRecords)
    {
        var battle = ActorField.Battle;
        // A cascade sets up dozens of shots a step, and the ability and the records read the same kinds' hero
        // levels again and again: each is read from the save once per set-up.
        var levels = new HeroLevels(stackalloc int[KindCount]);
        var (t, elements) = Moment(rActor, battle, levels);
        for (var k = 0; k < rRecords.Length; k++)
        {
            var own = k < rRecords.Length - 1 ? CopyOf(elements) : elements;
            rRecords[k] = FireMomentRecord(rActor, (EFruitType)k, t, own, battle, levels);
        }
    }

    /// <summary>
    /// The record of one kind as <see cref="CalculateFireMomentAbilities"/> makes it among the others, for a shot
    /// that only ever hits with that kind. The other kinds' chance marks are still drawn in their turns, so the
    /// game's random numbers run as they would; only their records, which nothing would read, are not made.
    /// </summary>
    /// <remarks>Written into <paramref name="rInto"/> when the caller hands in a record it is done with.</remarks>
    public static AttackAbility CalculateFireMomentAbilityOfAll(
        BaseActor rActor,
        EFruitType rFruitType,
        AttackAbility? rInto = null
    )
    {
        var battle = ActorField.Battle;
        var levels = new HeroLevels(stackalloc int[KindCount]);
        var (t, elements) = KeptMoment(rActor, battle, levels);
        // A storm launches a hundred shots a step, each drawing the marks of every kind: the gear is asked for once
        // and the list is lent once for all seven draws. Making the moment has made the gear already.
        var gear = rActor.EquipmentBackpack;
        var marks = gear is null ? null : LendMarks();
        AttackAbility? record = null;
        for (var k = 0; k < KindCount; k++)
        {
            if (k != (int)rFruitType)
            {
                // The share reads its hero's level as the record would: a first read of a level also files it
                // in the save.
                Share((EFruitType)k, levels);
                if (marks is not null)
                    DrawInto(gear!, marks, false);
                continue;
            }
            // The kept element attacks serve the next shots too, so even the last kind's record gets copies.
            var atk = RoundHalfEven(Share(rFruitType, levels) * t.ATK);
            var equipment = marks is null ? null : DrawInto(gear!, marks, true);
            record = Record(atk, t, CopyOf(elements), equipment, battle, rInto);
        }
        if (marks is not null)
            sMarks = marks;
        return record ?? throw new ArgumentOutOfRangeException(nameof(rFruitType), rFruitType, "No such kind.");
    }

    /// <summary>
    /// The actor's fire moment as <see cref="Moment"/> makes it, or the one it made last while nothing it is made
    /// from has changed since. Making it draws no random number, so keeping it leaves the draws as they were.
    /// </summary>
    private static (ActorAbility Total, List<ElementAttack> Elements) KeptMoment(
        BaseActor rActor,
        IActorBattle? rBattle,
        HeroLevels rLevels
    )
    {
        var kept = rActor.KeptFireMoment ??= new KeptFireMoment();
        if (kept.Holds(rActor, rBattle))
            return (kept.Total, kept.Elements);
        var (t, elements) = Moment(rActor, rBattle, rLevels);
        kept.Keep(rActor, rBattle, t, elements);
        return (t, elements);
    }

    /// <summary>A record's own copies of the element attacks; none for none.</summary>
    private static List<ElementAttack>? CopyOf(List<ElementAttack> rElements)
    {
        if (rElements.Count == 0)
            return null;
        var own = new List<ElementAttack>(rElements.Count);
        foreach (var e in rElements)
            own.Add(new ElementAttack(e.elementType, e.elementLevel, e.additionValue));
        return own;
    }

    /// <summary>
    /// The gear's chance marks of one record, drawn into a lent list: most records carry none, and a record makes
    /// its empty lists only when asked for them. Marks not to be kept are drawn all the same and let go.
    /// </summary>
    private static List<EquipmentAttack>? DrawMarks(BaseActor rActor, bool rKeep)
    {
        if (rActor.EquipmentBackpack is not { } gear)
            return null;
        var marks = LendMarks();
        var kept = DrawInto(gear, marks, rKeep);
        sMarks = marks;
        return kept;
    }

    /// <summary>The thread's list for drawing marks into, taken from it until given back; a fresh one meanwhile.</summary>
    private static List<EquipmentAttack> LendMarks()
    {
        var marks = sMarks ?? [];
        sMarks = null;
        return marks;
    }

    /// <summary>Draws one record's marks into the lent list, which is left empty; a copy of them when kept.</summary>
    private static List<EquipmentAttack>? DrawInto(IEquipmentBackpack rGear, List<EquipmentAttack> rMarks, bool rKeep)
    {
        rGear.DetectEquipmentAttack(rMarks);
        List<EquipmentAttack>? kept = rKeep && rMarks.Count > 0 ? [.. rMarks] : null;
        rMarks.Clear();
        return kept;
    }

    private static float Share(EFruitType rFruitType, HeroLevels rLevels) =>
        rFruitType switch
        {
            EFruitType.Lemon => sLemonShare[HeroBands.Of(rLevels.Of(EFruitType.Lemon))],
            EFruitType.Avocado => sAvocadoShare[HeroBands.Of(rLevels.Of(EFruitType.Avocado))],
            _ => 1f,
        };

    /// <summary>The kind's share of the ATK, then the chance marks, equipment first, drawn for this record.</summary>
    private static AttackAbility FireMomentRecord(
        BaseActor rActor,
        EFruitType rFruitType,
        ActorAbility rTotal,
        List<ElementAttack>? rElements,
        IActorBattle? rBattle,
        HeroLevels rLevels
    )
    {
        var atk = RoundHalfEven(Share(rFruitType, rLevels) * rTotal.ATK);
        return Record(atk, rTotal, rElements, DrawMarks(rActor, true), rBattle, null);
    }

    /// <summary>A record of the drawn marks and the home's gems, asked for last; in the lent one when given.</summary>
    private static AttackAbility Record(
        int rATK,
        ActorAbility rTotal,
        List<ElementAttack>? rElements,
        List<EquipmentAttack>? rEquipment,
        IActorBattle? rBattle,
        AttackAbility? rInto
    )
    {
        var gems = rBattle?.GetGemAttacks();
        if (rInto is null)
            return new AttackAbility(rATK, rTotal.Crit, rTotal.CritDamage, rElements, rEquipment, gems, null);
        rInto.Set(rATK, rTotal.Crit, rTotal.CritDamage, rElements, rEquipment, gems, null);
        return rInto;
    }

    // Worlds run side by side on their own threads (the tests do), so each thread lends its own list.
    [ThreadStatic]
    private static List<EquipmentAttack>? sMarks;

    /// <summary>
    /// The record a monster receives: the shot's ATK plus the flat extras this monster earns. Each extra is taken
    /// from the shot's ATK, so they add and never compound; the shot's record is left as it was.
    /// </summary>
    public static AttackAbility CalculateTouchMonsterMomentAbility(
        IActorTarget rMonster,
        AttackAbility rCurAttackAbility
    ) => CalculateTouchMonsterMomentAbility(rMonster, rCurAttackAbility, rCurAttackAbility.ATK);

    /// <summary>
    /// The record a monster receives from a shot's stored record hit with another ATK: the same as from a per-hit
    /// copy of the record with that ATK, which a hit would only make to pass here and let go. Written into
    /// <paramref name="rInto"/> when the caller lends one, else made new.
    /// </summary>
    public static AttackAbility CalculateTouchMonsterMomentAbility(
        IActorTarget rMonster,
        AttackAbility rCurAttackAbility,
        int rATK,
        AttackAbility? rInto = null
    )
    {
        var c = rCurAttackAbility;
        var battle = ActorField.Battle;
        var extra = 0;
        if (battle?.ExtraDamageTalentValue is { } talent && IsElite(rMonster.MonsterId))
            extra = talent;
        // The shot's own states serve the hit as they are unless the gear adds a stun: a monster only reads them.
        var states = c.SpecialStates;
        foreach (var e in c.EquipmentAttacks)
        {
            switch (e.skillType)
            {
                case EEquipmentSkillType.PerAttackProbabilityStunEnemy:
                    if (ReferenceEquals(states, c.SpecialStates))
                        states = new List<EAttackSpecialState>(c.SpecialStates);
                    states.Add(EAttackSpecialState.Stun);
                    break;
                case EEquipmentSkillType.ExtraDamageToFullHP1
                or EEquipmentSkillType.ExtraDamageToFullHP2
                or EEquipmentSkillType.ExtraDamageToFullHP3
                or EEquipmentSkillType.ExtraDamageToFullHP4
                or EEquipmentSkillType.ExtraDamageToFullHP5:
                    if (rMonster.IsFullHP)
                        extra += RoundHalfEven(e.additionValue * rATK);
                    break;
                case EEquipmentSkillType.ExtraDamageToBoss:
                    if (rMonster.IsBoss)
                        extra += RoundHalfEven(e.additionValue * rATK);
                    break;
            }
        }
        foreach (var g in c.GemAttacks)
        {
            var b = RoundHalfEven(g.additionValue * rATK);
            var earned = g.gemSkillType switch
            {
                EGemSkillType.AddDamageBefore5Wave => (battle?.CurWaveIndex ?? 0) <= 5,
                EGemSkillType.AddDamageWhenMonsterBeyond70HP => rMonster.Is70HP,
                EGemSkillType.AddDamageWhenMonsterClosed => rMonster.Transform.Position.Y < CloseToHomeY,
                EGemSkillType.AddDamageWhenHomeLess30HP => battle?.IsHomeHPLess25Percent == true,
                EGemSkillType.AddDamage => true,
                _ => false,
            };
            if (earned)
                extra += b;
        }
        if (rInto is null)
            return new AttackAbility(
                rATK + extra,
                c.Crit,
                c.CritDamage,
                c.ElementAttacks,
                c.EquipmentAttacks,
                c.GemAttacks,
                states
            );
        rInto.Set(rATK + extra, c.Crit, c.CritDamage, c.ElementAttacks, c.EquipmentAttacks, c.GemAttacks, states);
        return rInto;
    }

    /// <summary>Half to even, from the single-precision product widened to double.</summary>
    public static int RoundHalfEven(float rValue) => (int)Math.Round((double)rValue, MidpointRounding.ToEven);

    private static bool IsElite(int rMonsterId) => rMonsterId is >= 2000 and <= 2999;

    private static AbilityInfo LevelInfo(ExcelDataManager rTables, EFruitType rFruitType) =>
        rTables.HeroExcelData.AllHeroes[(int)rFruitType].AllInfos[BaseActor.HeroLevel(rFruitType)];

    private static AbilityInfo LevelInfo(ExcelDataManager rTables, EFruitType rFruitType, HeroLevels rLevels) =>
        rTables.HeroExcelData.AllHeroes[(int)rFruitType].AllInfos[rLevels.Of(rFruitType)];

    /// <summary>
    /// The hero levels one calculation uses, each read from the save at its first use: nothing the calculation
    /// does changes a level, and an actor names each of its kinds more than once.
    /// </summary>
    private readonly ref struct HeroLevels
    {
        private readonly Span<int> mLevels;

        public HeroLevels(Span<int> rLevels)
        {
            mLevels = rLevels;
            mLevels.Fill(-1);
        }

        public int Of(EFruitType rFruitType)
        {
            var i = (int)rFruitType;
            if ((uint)i >= (uint)mLevels.Length)
                return BaseActor.HeroLevel(rFruitType);
            if (mLevels[i] < 0)
                mLevels[i] = BaseActor.HeroLevel(rFruitType);
            return mLevels[i];
        }
    }
}
