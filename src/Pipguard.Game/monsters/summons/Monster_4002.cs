namespace Pipguard.Game.Monsters;

/// <summary>A static object that only stands there to be shot down.</summary>
public class Monster_4002 : BaseMonster
{
    protected override void OnStart() => normalActive = false;
}
