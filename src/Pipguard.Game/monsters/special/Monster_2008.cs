namespace Pipguard.Game.Monsters;

/// <summary>
/// Immune for a while at its HP trigger; the first time it also lowers the shared row's threshold and re-arms, so
/// it hardens once more near the end, and every later one of its kind hardens only then.
/// </summary>
public class Monster_2008 : BaseMonster
{
    public const float ImmuneTime = 5f;
    public const float SecondThreshold = 0.1f;

    public override void SpTrigger()
    {
        _immunity = true;
        _immunityTime = ImmuneTime;
        if (currentMonsterInfo is not { } row || MathF.Abs(row.HpTrigger - SecondThreshold) < 1e-6f)
            return;
        row.HpTrigger = SecondThreshold;
        _isHpTrigger = false;
    }
}
