using Pipguard.Engine;
using Pipguard.Game.Data;

namespace Pipguard.Game.Battle;

/// <summary>
/// What the summon row needs of a summonable new fruit: bind its table row once, and run its skill at a press.
/// The new fruits' own component implements it; a template without one is not summonable.
/// </summary>
public interface ISummonFruit
{
    GameObject GameObject { get; }

    NewFruitInfo? NewFruitInfo { get; }

    void Init(NewFruitInfo newFruitInfo);

    void Attack();
}
