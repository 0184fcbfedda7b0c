// The engine's subject namespaces, declared together so every project can import them all while some are still small.
// An empty namespace leaves nothing in the assembly, so other projects could not import it; each holds a marker type.
namespace Pipguard.Engine.Animation
{
    internal static class NamespaceMarker;
}

namespace Pipguard.Engine.Audio
{
    internal static class NamespaceMarker;
}

namespace Pipguard.Engine.Collisions
{
    internal static class NamespaceMarker;
}

namespace Pipguard.Engine.Content
{
    internal static class NamespaceMarker;
}

namespace Pipguard.Engine.Hosting
{
    internal static class NamespaceMarker;
}

namespace Pipguard.Engine.Tweening
{
    internal static class NamespaceMarker;
}

namespace Pipguard.Engine.UI
{
    internal static class NamespaceMarker;
}
