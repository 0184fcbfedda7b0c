using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

/// <summary>Advances the battle's curved flights each fixed step; a finished flight leaves the list a step later.</summary>
public sealed class FlyManager : SingletonComponent<FlyManager>
{
    private readonly List<FlyState> mFlyStateList = [];

    public IReadOnlyList<FlyState> Flights => mFlyStateList;

    public FlyState AddFlyObj(
        Transform rTarget,
        Vector3 rOriPos,
        Vector3 rMidPos,
        Vector3 rEndPos,
        float rTotalTime,
        Action? rFinishFlyCallback
    )
    {
        var flight = new FlyState(rTarget, rOriPos, rMidPos, rEndPos, rFinishFlyCallback, rTotalTime);
        mFlyStateList.Add(flight);
        return flight;
    }

    protected override void OnStep()
    {
        // Backwards, so a flight removed here or one added by a finishing callback does not upset the walk.
        for (var i = mFlyStateList.Count - 1; i >= 0; i--)
        {
            if (i >= mFlyStateList.Count)
                continue;
            var flight = mFlyStateList[i];
            if (flight.isFlying)
                flight.UpdateFlyState();
            else
                mFlyStateList.RemoveAt(i);
        }
    }
}
