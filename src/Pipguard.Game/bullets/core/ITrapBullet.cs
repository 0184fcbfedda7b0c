using Pipguard.Game.Actors;

namespace Pipguard.Game.Bullets;

/// <summary>A man-eating trap as the trap strategies and the pool handle it.</summary>
public interface ITrapBullet
{
    void Init(BaseActor rActor);

    /// <summary>The base count of a gather volley the trap fires.</summary>
    int GatherPitayaAmount { set; }

    /// <summary>The trap still stands for this actor: shown and not handed to another.</summary>
    bool IsWorkingFor(BaseActor rActor);

    /// <summary>Ends the trap at once: stops its shooting, bins it and returns its beams.</summary>
    void BeDestroyedByMonster();
}
