using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Actors;

/// <summary>
/// What actors and bullets read of the running battle: its status, the speed factors, the field's spawn grid, the
/// home with its gems, the talents and the quest feed. The battle installs one as a world service.
/// </summary>
public interface IActorBattle
{
    /// <summary>Status Gaming.</summary>
    bool IsGaming { get; }

    /// <summary>Status MazeDefenseGaming: actors on usable places act, targets out of reach are dropped.</summary>
    bool IsMazeGaming { get; }

    /// <summary>Status MazeDefenseGamePrepare or MazeDefenseGaming: the short attack radius.</summary>
    bool IsMazeStatus { get; }

    /// <summary>Monsters that slow the actors down have switched it on.</summary>
    bool ReduceReloadTime { get; }

    /// <summary>Factor on every reload time; 1 at battle start, smaller after speed-ups.</summary>
    float ActorAddSpeedValue { get; }

    /// <summary>The index of the current wave, from 0.</summary>
    int CurWaveIndex { get; }

    /// <summary>The next point of the field's trap grid.</summary>
    Vector3 GetSpawnPos();

    bool IsHomeHPLess25Percent { get; }

    void SendQuestProgress(EventType rEventType, int rAmount);

    /// <summary>An actor of this fruit row was set up on the field: the album takes it in the first time.</summary>
    void OnActorMade(int rActorId);

    /// <summary>A five-kind actor formed (not restored): the talent-driven element page and the FusionHpMax talent.</summary>
    void OnFiveKindActorFormed();

    /// <summary>Every gem acting in this battle as its kind and value: the ability reads the field gems among them.</summary>
    IReadOnlyList<GemAttack> GetFieldGems();

    /// <summary>The gem attacks of the home's gem backpack, a new list per call.</summary>
    List<GemAttack> GetGemAttacks();

    /// <summary>The home's gems' additions to element attacks, applied in place.</summary>
    void CalculateElementalAttacksAddition(List<ElementAttack> rElementAttacks);

    /// <summary>The unlocked attack, damage and critical talents on an ability.</summary>
    void AddTalentBonus(ref ActorAbility rAbility);

    void GetElementTalentBonuses(List<ElementAttack> rElementAttacks);

    /// <summary>The ExtraDamage talent's value against elites, fraction dropped; null while it is locked.</summary>
    int? ExtraDamageTalentValue { get; }

    /// <summary>The monster walks the maze path (summoned copies do not).</summary>
    bool IsMazeMonster(GameObject rMonster);

    /// <summary>
    /// A point on the maze path ahead of a maze monster, or null when the monster is no maze monster (a summoned
    /// copy has no path walker).
    /// </summary>
    Vector3? MazePointBefore(GameObject rMonster);
}
