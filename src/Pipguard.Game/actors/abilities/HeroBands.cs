namespace Pipguard.Game.Actors;

/// <summary>
/// Numbers that follow a hero level come in four bands: stored levels up to 5, 6 to 10, 11 to 15, and above.
/// </summary>
public static class HeroBands
{
    private const int FirstTop = 5;
    private const int SecondTop = 10;
    private const int ThirdTop = 15;

    public static int Of(int rHeroLevel) =>
        rHeroLevel <= FirstTop ? 0
        : rHeroLevel <= SecondTop ? 1
        : rHeroLevel <= ThirdTop ? 2
        : 3;

    public static T Pick<T>(int rHeroLevel, T rFirst, T rSecond, T rThird, T rFourth) =>
        Of(rHeroLevel) switch
        {
            0 => rFirst,
            1 => rSecond,
            2 => rThird,
            _ => rFourth,
        };
}
