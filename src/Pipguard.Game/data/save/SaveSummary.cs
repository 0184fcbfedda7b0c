namespace Pipguard.Game.Data;

/// <summary>What the local-or-cloud choice shows of one copy: "Lv." and the level, coins, diamonds.</summary>
public sealed record SaveSummary(string Level, string Money, string Diamond);
