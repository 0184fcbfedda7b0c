/*
 * Phases of a fruit's skill, which advances only in Attack.
 */
namespace Pipguard.Game.Progression;

public enum NewFruitState
{
    Idle = 0,
    Move = 1,
    Attack = 2,
    Quit = 3,
    None = 4,
}
