using System.Collections;
using Pipguard.Engine;

namespace Pipguard.Game.Actors;

/// <summary>
/// A volley fired over time: the first shot at once, then one after each interval of game time. Starting a new
/// volley drops what is left of the running one.
/// </summary>
public sealed class Volley
{
    private Routine? mRoutine;

    public bool Running => mRoutine is not null;

    public void Start(Component rOwner, int rShots, float rInterval, Action rShot)
    {
        Stop(rOwner);
        mRoutine = rOwner.StartRoutine(Run(rShots, rInterval, rShot));
    }

    public void Stop(Component rOwner)
    {
        if (mRoutine is null)
            return;
        rOwner.StopRoutine(mRoutine);
        mRoutine = null;
    }

    private IEnumerator Run(int rShots, float rInterval, Action rShot)
    {
        for (var i = 0; i < rShots; i++)
        {
            rShot();
            yield return Wait.Seconds(rInterval);
        }
        mRoutine = null;
    }
}
