namespace Pipguard.Game.Monsters;

/// <summary>The rhino beetle charges as the ram beetle does, from the same distance.</summary>
public class Monster_2013 : Monster_1023 { }
