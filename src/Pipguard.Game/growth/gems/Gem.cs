using Pipguard.Game.Data;

namespace Pipguard.Game.Progression;

/// <summary>
/// One owned gem: a row of the gem table at one rarity. Slots and the library hold the objects themselves, so
/// every removal looks for this very gem, never an equal one.
/// </summary>
public sealed class Gem
{
    public string gemID;
    public ERarityLevel rarityLevel;
    private readonly GemInfo? mGemInfo;

    public Gem(string rGemID, ERarityLevel rRarityLevel)
    {
        gemID = rGemID;
        rarityLevel = rRarityLevel;
        mGemInfo = GemManager.Instance?.GemDick.GetValueOrDefault(rGemID);
    }

    /// <summary>For a row the caller already holds (tests, the screens' previews).</summary>
    public Gem(GemInfo rGemInfo, ERarityLevel rRarityLevel)
    {
        gemID = rGemInfo.GemID;
        rarityLevel = rRarityLevel;
        mGemInfo = rGemInfo;
    }

    public GemInfo? GemInfo => mGemInfo;

    public EGemSkillType Kind => mGemInfo?.GemSkillType ?? EGemSkillType.ATK;

    /// <summary>The gem's number at its rarity; 0 for a gem without a row.</summary>
    public float Value =>
        mGemInfo is { } info && (int)rarityLevel >= 0 && (int)rarityLevel < info.Values.Length
            ? info.Values[(int)rarityLevel]
            : 0f;

    /// <summary>The touch-moment kinds travel with every shot; the others act elsewhere.</summary>
    public void DetectGemAttackAttribute(List<Actors.GemAttack> rGemAttacks)
    {
        if (mGemInfo is null)
            return;
        if (
            Kind
            is EGemSkillType.AddDamageBefore5Wave
                or EGemSkillType.AddDamageWhenMonsterBeyond70HP
                or EGemSkillType.AddDamageWhenMonsterClosed
                or EGemSkillType.AddDamageWhenHomeLess30HP
                or EGemSkillType.AddDamage
        )
            rGemAttacks.Add(new Actors.GemAttack(Kind, Value));
    }

    /// <summary>
    /// The timed kinds, each physics step: the invulnerability once the home is low, and the meteorites once a tenth
    /// of its HP is gone. The home grants invulnerability once a battle, so later gems of that kind ask in vain;
    /// the first meteorite gem to ask restarts the count, so later ones never fire.
    /// </summary>
    public void CountTimeReleaseSkill(IGemHome rHome)
    {
        if (mGemInfo is null)
            return;
        if (Kind == EGemSkillType.Invulnerable)
            rHome.ActivateInvincibility(Value);
        else if (Kind == EGemSkillType.Per10HPCreateAerolite && rHome.CumulativeDamageReceived())
            rHome.CreateMeteorite(Value);
    }
}
