namespace Pipguard.Game.Monsters;

/// <summary>Curls up, immune for a while, when its HP trigger fires.</summary>
public class Monster_1018 : BaseMonster
{
    public const float ImmuneTime = 5f;

    public override void SpTrigger()
    {
        _immunity = true;
        _immunityTime = ImmuneTime;
    }
}
