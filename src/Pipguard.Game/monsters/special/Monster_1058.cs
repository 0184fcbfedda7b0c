namespace Pipguard.Game.Monsters;

/// <summary>Its last stand: near the end it turns immune for a while and speeds up, once.</summary>
public class Monster_1058 : BaseMonster
{
    public const float LastStandShare = 0.1f;
    public const float ImmuneTime = 5f;
    public const float LastStandSpeed = 1.5f;

    public bool triggereSkill;

    public override void ChangeHp(int value, bool normal)
    {
        base.ChangeHp(value, normal);
        if (mHP / (float)mMaxHP <= LastStandShare && !triggereSkill)
        {
            _immunity = true;
            _immunityTime = ImmuneTime;
            _spSpeed = LastStandSpeed;
            triggereSkill = true;
        }
        if (mHP <= 0)
            _immunity = false;
    }
}
