namespace Pipguard.Game.Monsters;

/// <summary>The dragonfly dodges by the gnat's rule.</summary>
public class Monster_2011 : Monster_1021 { }
