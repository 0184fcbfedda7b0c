using Pipguard.Engine;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Battle;

/// <summary>
/// A stand-alone countdown text: while started it takes one off its amount every interval of game time, and it
/// shows the amount every frame. It does not stop at 0; whoever places it decides when it starts.
/// </summary>
public sealed class CountAmount : Component
{
    [Setting]
    public Text? text;

    [Setting]
    public bool isStart;

    [Setting]
    public int totalAmount = 1000;

    [Setting]
    public float intervalTime = 1f;

    public float mCountTime;

    protected override void OnUpdate()
    {
        if (isStart)
        {
            mCountTime += Time.DeltaTime;
            if (mCountTime >= intervalTime)
            {
                mCountTime = 0f;
                totalAmount--;
            }
        }
        text?.Value = Invariant.Text(totalAmount);
    }
}
