using Pipguard.Game.Data;

namespace Pipguard.Game.Actors;

// The derived per-actor numbers that strategies and bullets read; each follows a hero level in four bands.
public partial class BaseActor
{
    /// <summary>The smallest reload time.</summary>
    public const float MinColdDown = 0.3f;

    public const float FieldAttackRadius = 14f;
    public const float MazeAttackRadius = 4f;

    /// <summary>The reload slow-down of monsters that hinder the actors.</summary>
    private const float ReducedReloadFactor = 1.5f;

    /// <summary>Work places of the maze bench carry this name; actors on them wait.</summary>
    public const string BenchPlaceName = "BornBox";

    /// <summary>The row whose cool-down is everyone's lightning interval.</summary>
    public const int LightningRowId = 10005;

    public int AttackAmount => IsContainFruit(EFruitType.Watermelon) ? Banded(EFruitType.Watermelon, 2, 3, 4, 5) : 1;

    public int PierceAmount => IsContainFruit(EFruitType.Banana) ? Banded(EFruitType.Banana, 2, 3, 4, 5) : 1;

    public int LightningLinkAmount => Banded(EFruitType.Lemon, 4, 6, 8, 10);

    public int SplitAmount => Banded(EFruitType.Grape, 3, 4, 5, 6);

    public int GatherPitayaAmount => Banded(EFruitType.Pitaya, 2, 3, 4, 5);

    public float GatherTime => IsContainFruit(EFruitType.Pitaya) ? Banded(EFruitType.Pitaya, 5f, 4f, 3f, 2f) : 0f;

    public float LightningIntervalTime => FruitAbilityCalculate.Row(LightningRowId)?.ColdDown ?? 0f;

    public float LaserIntervalTime => mLaserIntervalTime;

    public float attackRadius => ActorField.Battle?.IsMazeStatus == true ? MazeAttackRadius : FieldAttackRadius;

    /// <summary>Computed afresh on each read: the numbers and the speed factors change during a battle.</summary>
    public float mReloadTime
    {
        get
        {
            var battle = ActorField.Battle;
            var slow = battle?.ReduceReloadTime == true ? ReducedReloadFactor : 1f;
            var r = slow * FruitAbilityCalculate.GetTotalAbility(this).ColdDown * (battle?.ActorAddSpeedValue ?? 1f);
            return r < MinColdDown ? MinColdDown : r;
        }
    }

    public float ReloadTime => mReloadTime;

    public bool CanAttack => FruitWorkPlace.Exists() && FruitWorkPlace!.GameObject.Name != BenchPlaceName;

    public static int HeroLevel(EFruitType rFruitType) => GameData.GetHeroLevel((int)rFruitType);

    private static T Banded<T>(EFruitType rFruitType, T rFirst, T rSecond, T rThird, T rFourth) =>
        HeroBands.Pick(HeroLevel(rFruitType), rFirst, rSecond, rThird, rFourth);
}
