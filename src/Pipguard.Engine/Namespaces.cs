// Subject namespaces that every project imports, declared here while some of them are still filling up.
namespace Pipguard.Engine.Animation { }

namespace Pipguard.Engine.Audio { }

namespace Pipguard.Engine.Collisions { }

namespace Pipguard.Engine.Tweening { }

namespace Pipguard.Engine.UI { }
