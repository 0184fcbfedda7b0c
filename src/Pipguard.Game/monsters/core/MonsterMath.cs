namespace Pipguard.Game.Monsters;

/// <summary>Every float-to-integer step of a monster's numbers rounds to the nearest, halves to the even side.</summary>
public static class MonsterMath
{
    /// <summary>Stretched status timers can grow without bound, so a result beyond the integers saturates.</summary>
    public static int Round(float rValue)
    {
        var r = MathF.Round(rValue, MidpointRounding.ToEven);
        if (float.IsNaN(r))
            return 0;
        return r >= int.MaxValue ? int.MaxValue
            : r <= int.MinValue ? int.MinValue
            : (int)r;
    }
}
