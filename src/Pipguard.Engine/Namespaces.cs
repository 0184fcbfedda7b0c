// Subject namespaces that every project imports, declared here while some are still filling up. An empty namespace
// leaves nothing in the assembly, so other projects could not import it; each holds a marker type until it has others.
namespace Pipguard.Engine.Animation
{
    internal static class NamespaceMarker;
}

namespace Pipguard.Engine.UI
{
    internal static class NamespaceMarker;
}
