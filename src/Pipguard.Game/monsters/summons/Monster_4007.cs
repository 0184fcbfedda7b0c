namespace Pipguard.Game.Monsters;

/// <summary>The ember wyrm's cinder dart.</summary>
public class Monster_4007 : DartMonster { }
