using Pipguard.Engine;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

/// <summary>The pool of floating damage numbers; a number hands itself back when its rise ends.</summary>
public sealed class DamageTextManager : SingletonComponent<DamageTextManager>
{
    [Setting]
    public DamageText? Template;

    /// <summary>Off turns every damage number of the battle off.</summary>
    [Setting]
    public bool isOpenDamageText = true;

    /// <summary>
    /// Numbers shown in one frame at most; a crowd under a cascade takes a hundred hits a step, and more numbers
    /// than this only stack into an unreadable smear while they cost the frame.
    /// </summary>
    public const int MaxNumbersPerFrame = 12;

    private readonly Queue<DamageText> mPoolInstanceQueue = new();
    private int mFrame = -1;
    private int mShownThisFrame;

    /// <summary>The pool of the running battle, or none while numbers are off or no battle runs.</summary>
    public static DamageText? GetInstance() => Instance?.Take();

    public void RecoveryInstance(DamageText rDamageText)
    {
        mPoolInstanceQueue.Enqueue(rDamageText);
        rDamageText.GameObject.SetActive(false);
    }

    private DamageText? Take()
    {
        if (!isOpenDamageText || Template is null)
            return null;
        if (mFrame != Time.FrameCount)
        {
            mFrame = Time.FrameCount;
            mShownThisFrame = 0;
        }
        if (mShownThisFrame >= MaxNumbersPerFrame)
            return null;
        mShownThisFrame++;
        if (mPoolInstanceQueue.TryDequeue(out var idle))
        {
            idle.GameObject.SetActive(true);
            return idle;
        }
        var copy = Instantiate(Template, Transform);
        copy.GameObject.SetActive(true);
        return copy;
    }
}
