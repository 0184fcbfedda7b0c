namespace Pipguard.Game.Progression;

/// <summary>What the timed gems ask of the defended home.</summary>
public interface IGemHome
{
    void ActivateInvincibility(float rTime);

    bool CumulativeDamageReceived();

    /// <summary>Three meteorites on monsters near the field's centre, each of this damage.</summary>
    void CreateMeteorite(float rDamage);
}
