// Subject namespaces that every project imports, declared here while some of them are still filling up.
// A namespace without a type does not reach other assemblies, so each holds a marker until its first real type lands.
namespace Pipguard.Engine.Animation
{
    internal static class NamespaceMarker { }
}

namespace Pipguard.Engine.Audio { }

namespace Pipguard.Engine.Collisions
{
    internal static class NamespaceMarker { }
}

namespace Pipguard.Engine.Tweening
{
    internal static class NamespaceMarker { }
}

namespace Pipguard.Engine.UI
{
    internal static class NamespaceMarker { }
}
