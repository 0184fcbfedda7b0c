using Pipguard.Engine;

namespace Pipguard.Game.Monsters;

/// <summary>Dodges a share of hits: the gnat one in five, every other id that carries the class more.</summary>
public class Monster_1021 : BaseMonster
{
    public const int GnatId = 1021;
    public const int GnatDodge = 20;
    public const int OtherDodge = 35;

    public override void MissCheck() => miss = Rng.Game.Range(0, 100) < (monsterId == GnatId ? GnatDodge : OtherDodge);
}
