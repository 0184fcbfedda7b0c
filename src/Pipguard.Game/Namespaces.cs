// The game's subject namespaces, declared together so every project can import them while they fill up.
namespace Pipguard.Game { }

namespace Pipguard.Game.Actors { }

namespace Pipguard.Game.Battle { }

namespace Pipguard.Game.Bullets { }

namespace Pipguard.Game.Data { }

namespace Pipguard.Game.Foundation { }

namespace Pipguard.Game.Monsters { }

namespace Pipguard.Game.Progression { }

namespace Pipguard.Game.Rewards { }
