using Pipguard.Engine;
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Battle;

/// <summary>The battle's answers for the result screens, or null with a log line outside a battle.</summary>
public static class BattleResults
{
    public static IBattleResults? Current
    {
        get
        {
            var found = World.Current?.GetService<IBattleResults>();
            if (found is null)
                Log.Error("[BattleResults] 没有战斗结果服务");
            return found;
        }
    }
}
