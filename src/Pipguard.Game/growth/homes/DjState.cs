/*
 * Names the two phases DJHome alternates between, beginning with Cold.
 */
namespace Pipguard.Game.Progression;

public enum DjState
{
    Cold = 0,
    Attack = 1,
}
