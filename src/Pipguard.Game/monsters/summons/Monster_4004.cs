namespace Pipguard.Game.Monsters;

/// <summary>The tornado's wind dart.</summary>
public class Monster_4004 : DartMonster { }
