namespace Pipguard.Game.Menu;

/// <summary>The four numbers the hero and fusion pages print.</summary>
public readonly record struct ActorAbilityView(int ATK, float Crit, float CritDamage, float ColdDown);
