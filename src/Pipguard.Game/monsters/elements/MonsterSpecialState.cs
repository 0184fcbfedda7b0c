using Pipguard.Engine;

namespace Pipguard.Game.Monsters;

/// <summary>One running special state of a monster: an action each step while it lasts, another once at its end.</summary>
public sealed class MonsterSpecialState
{
    public const float DefaultDuration = 3f;

    public bool isWorking;
    public float mCountTime;
    public float mDurationTime = DefaultDuration;
    public Action? mDurationStateAction;
    public Action? mFinishStateAction;

    public void InitDate(float rDurationTime, Action? rDurationStateAction, Action? rFinishStateAction)
    {
        mCountTime = 0f;
        mDurationTime = rDurationTime;
        isWorking = true;
        mDurationStateAction = rDurationStateAction;
        mFinishStateAction = rFinishStateAction;
    }

    /// <summary>The elapsed time is counted before the test, so a state acts first at the step after its hit.</summary>
    public void FixedUpdateState()
    {
        if (!isWorking)
            return;
        mCountTime += Time.FixedDeltaTime;
        if (mCountTime >= mDurationTime)
        {
            mFinishStateAction?.Invoke();
            isWorking = false;
        }
        else
            mDurationStateAction?.Invoke();
    }
}
