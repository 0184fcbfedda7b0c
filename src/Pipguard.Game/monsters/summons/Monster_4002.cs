namespace Pipguard.Game.Monsters;

/// <summary>A static object that only stands there to be shot down.</summary>
public class Monster_4002 : BaseMonster
{
    public override bool AttacksByClip => false;

    protected override void OnStart() => normalActive = false;
}
