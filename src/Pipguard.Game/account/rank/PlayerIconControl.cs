using Pipguard.Engine;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Data;

/// <summary>The avatars a player may wear: the holder's children, in avatar-index order.</summary>
public sealed class PlayerIconControl : SingletonComponent<PlayerIconControl>
{
    /// <summary>The avatar of an index; an index past the last avatar gives the last one, none when there are none.</summary>
    public GameObject? GetPlayerIcon(int rIndex)
    {
        var count = Transform.ChildCount;
        if (count == 0)
            return null;
        return Transform.GetChild(Math.Clamp(rIndex, 0, count - 1)).GameObject;
    }
}
