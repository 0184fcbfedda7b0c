namespace Pipguard.Game.Monsters;

/// <summary>Every float-to-integer step of a monster's numbers rounds to the nearest, halves to the even side.</summary>
public static class MonsterMath
{
    public static int Round(float rValue) => (int)MathF.Round(rValue, MidpointRounding.ToEven);
}
