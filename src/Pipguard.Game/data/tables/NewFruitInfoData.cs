/*
 * Wraps the fruit rows in sheet order, without those dropped for a bad Id.
 */
namespace Pipguard.Game.Data;

public sealed class NewFruitInfoData
{
    public NewFruitInfo[] NewFruits { get; init; } = [];
}
