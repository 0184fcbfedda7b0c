using Pipguard.Engine;
using Pipguard.Game.Data;

namespace Pipguard.Game.Actors;

/// <summary>
/// An actor's last fire moment (the ability with the talents, and the element attacks), with what it was made
/// from. A cascade launches dozens of shots a frame from one actor, and between two of them nothing that goes into
/// the moment changes unless one of the counted owners is written, a read of the save could find something new, or
/// the battle, the actor's kinds or the frame are others. The element attacks are the kept ones; every record
/// gets its own copies, as hits add to a record's lists.
/// </summary>
internal sealed class KeptFireMoment
{
    private TimeState? mClock;
    private int mFrame;
    private int mStep;
    private int mVersion;
    private GameData.ReadsMark mReads;
    private IActorBattle? mBattle;
    private int mId;
    private EFruitType[]? mKinds;

    public ActorAbility Total;
    public List<ElementAttack> Elements = [];

    public bool Holds(BaseActor rActor, IActorBattle? rBattle)
    {
        var clock = World.Current?.Time;
        return clock is not null
            && ReferenceEquals(clock, mClock)
            && clock.FrameCount == mFrame
            && clock.StepCount == mStep
            && AbilityInputs.Version == mVersion
            && ReferenceEquals(rBattle, mBattle)
            && rActor.ID == mId
            && ReferenceEquals(rActor.ownTypes, mKinds)
            && GameData.ReadsMark.Now.Same(mReads);
    }

    /// <summary>Takes a moment just made; the marks are taken after it, so the reads it made are among them.</summary>
    public void Keep(BaseActor rActor, IActorBattle? rBattle, ActorAbility rTotal, List<ElementAttack> rElements)
    {
        var clock = World.Current?.Time;
        mClock = clock;
        mFrame = clock?.FrameCount ?? 0;
        mStep = clock?.StepCount ?? 0;
        mVersion = AbilityInputs.Version;
        mReads = GameData.ReadsMark.Now;
        mBattle = rBattle;
        mId = rActor.ID;
        mKinds = rActor.ownTypes;
        Total = rTotal;
        Elements = rElements;
    }
}
