using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Data;

namespace Pipguard.DevTools.Harness;

/// <summary>Key A empties the purse, to try the screens of a player who cannot pay.</summary>
public sealed class TestScript : Component
{
    protected override void OnUpdate()
    {
        if (!Input.WasKeyPressed(Key.A))
            return;
        GameData.PlayerDiamond = 0;
        GameData.PlayerMoney = 0;
    }
}
