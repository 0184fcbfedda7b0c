using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

/// <summary>
/// The game scene's fusion manager slot. Fusing is done by the work places themselves, so it keeps no state and
/// does nothing when it starts; it exists so the scene's manager roster stays whole.
/// </summary>
public sealed class CompoundManager : SingletonComponent<CompoundManager> { }
