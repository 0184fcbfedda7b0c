// The game's subject namespaces, declared together so every project can import them while they fill up. An empty
// namespace leaves nothing in the assembly, so each holds a marker type until it has others.

namespace Pipguard.Game.Actors
{
    internal static class NamespaceMarker;
}

namespace Pipguard.Game.Battle
{
    internal static class NamespaceMarker;
}

namespace Pipguard.Game.Bullets
{
    internal static class NamespaceMarker;
}

namespace Pipguard.Game.Data
{
    internal static class NamespaceMarker;
}

namespace Pipguard.Game.Foundation
{
    internal static class NamespaceMarker;
}

namespace Pipguard.Game.Monsters
{
    internal static class NamespaceMarker;
}

namespace Pipguard.Game.Progression
{
    internal static class NamespaceMarker;
}

namespace Pipguard.Game.Rewards
{
    internal static class NamespaceMarker;
}
