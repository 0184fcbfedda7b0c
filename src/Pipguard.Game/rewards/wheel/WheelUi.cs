using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Rewards;

/// <summary>One cell of the luck wheel's reel: a fruit icon that wraps round the ring between the two bounds.</summary>
public sealed class WheelUi : Component
{
    public const float CellPitch = 302f;
    public const float ShrinkDistance = 500f;
    public const float MinScale = 0.7f;

    [Setting]
    public Image? FruitIcon;

    [Setting]
    public WheelUi? Lastui;

    [Setting]
    public WheelUi? Nextui;

    [Setting]
    public Text? NumberText;

    public Transform? LeftPos;
    public Transform? RightPos;

    public void Initui(Transform? rLeft, Transform? rRight, int rNumber)
    {
        LeftPos = rLeft;
        RightPos = rRight;
        if (NumberText.Exists())
            NumberText.Value = Invariant.Format("X{0}", rNumber);
    }

    public void SetIcon(Sprite? rIcon)
    {
        if (FruitIcon.Exists())
            FruitIcon.Sprite = rIcon;
    }

    /// <summary>Moves the cell along the reel (in the reel's units); past a bound it takes its place beside its neighbour on the other side of the ring.</summary>
    public void MoveUi(Vector3 rMove)
    {
        var x = Transform.LocalPosition.X + rMove.X;
        if (RightPos.Exists() && x > RightPos.LocalPosition.X && Nextui.Exists())
            Transform.LocalPosition = Nextui.Transform.LocalPosition - new Vector3(CellPitch, 0f, 0f);
        else if (LeftPos.Exists() && x < LeftPos.LocalPosition.X && Lastui.Exists())
            Transform.LocalPosition = Lastui.Transform.LocalPosition + new Vector3(CellPitch, 0f, 0f);
        else
            Transform.LocalPosition += new Vector3(rMove.X, 0f, 0f);
    }

    protected override void OnUpdate()
    {
        var scale = Math.Clamp(1f - Math.Abs(Transform.LocalPosition.X) / ShrinkDistance, MinScale, 1f);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
