using Pipguard.Engine;
using Pipguard.Engine.Audio;

namespace Pipguard.Game.Foundation;

/// <summary>
/// One of the audio manager's pools. A storm of monster hits takes an agent from the hit pool a hundred times a
/// step, so the pool remembers how many of its first agents it found playing: until some voice goes quiet they
/// all still play, and only the agents after them are asked.
/// </summary>
public sealed class SoundAgentPool(int rCapacity) : List<SoundAgent>(rCapacity)
{
    private AudioSystem? mAudio;
    private long mBusyAt = -1;
    private int mBusy;

    /// <summary>
    /// The first idle agent, else the playing agent of lowest priority below the request's (the earliest on a tie),
    /// else none.
    /// </summary>
    public SoundAgent? Choose(int rPriority)
    {
        mAudio ??= World.Current?.GetService<AudioSystem>();
        // Read before asking: a voice that ends while the agents are asked changes the stamp after this reading.
        var stamp = mAudio?.QuietStamp ?? -1;
        if (stamp < 0 || stamp != mBusyAt)
        {
            mBusy = 0;
            mBusyAt = stamp;
        }
        for (var i = mBusy; i < Count; i++)
        {
            if (!this[i].IsPlaying)
            {
                mBusy = i;
                return this[i];
            }
        }
        mBusy = Count;
        SoundAgent? candidate = null;
        foreach (var agent in this)
        {
            if (agent.Priority < rPriority && (candidate is null || agent.Priority < candidate.Priority))
                candidate = agent;
        }
        return candidate;
    }
}
