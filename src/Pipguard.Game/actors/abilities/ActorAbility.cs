namespace Pipguard.Game.Actors;

/// <summary>An actor's numbers: attack, critical chance and factor, and seconds between attacks (or a factor on them).</summary>
public struct ActorAbility
{
    /// <summary>The cool-down an ability is given when none is named.</summary>
    public const float DefaultColdDown = 2f;

    public int ATK;
    public float Crit;
    public float CritDamage;
    public float ColdDown;

    public ActorAbility(int rATK, float rCrit, float rCritDamage, float rColdDown)
    {
        ATK = rATK;
        Crit = rCrit;
        CritDamage = rCritDamage;
        ColdDown = rColdDown;
    }

    public ActorAbility(int rATK, float rCrit, float rCritDamage)
        : this(rATK, rCrit, rCritDamage, DefaultColdDown) { }
}
