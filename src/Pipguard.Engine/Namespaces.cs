// The engine's subject namespaces, declared together so every project can import them all while some are still small.
namespace Pipguard.Engine.Animation { }

namespace Pipguard.Engine.Audio { }

namespace Pipguard.Engine.Collisions { }

namespace Pipguard.Engine.Content { }

namespace Pipguard.Engine.Hosting { }

namespace Pipguard.Engine.Tweening { }

namespace Pipguard.Engine.UI { }
