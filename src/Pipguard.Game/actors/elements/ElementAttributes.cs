namespace Pipguard.Game.Actors;

/// <summary>The names of the element effects, one enumeration per element; kept for the element screens.</summary>
public static class ElementAttributes
{
    public enum EFireAttribute
    {
        CreateFireWall = 0,
    }

    public enum ToxicAttribute
    {
        CreateToxicMarsh = 0,
    }

    public enum LightAttribute
    {
        CreateFlySword = 0,
    }

    public enum ElectricAttribute
    {
        CreateElectric = 0,
        CreateElectricFast = 1,
    }

    public enum IceAttribute
    {
        FrozeAllEnemy = 0,
    }
}
