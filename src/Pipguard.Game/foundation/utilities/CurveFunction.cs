using Pipguard.Engine;
using Pipguard.Engine.Content;

namespace Pipguard.Game.Foundation;

/// <summary>
/// Walks an authored curve in whole steps: the curve of the template "Curves/" + name, scaled by a height and
/// read at step / <see cref="mXValue"/>. Without such a template it reads 0 throughout.
/// </summary>
public sealed class CurveFunction
{
    private const string CurvesPath = "Curves/";

    private readonly CurveControl? mCurveControl;

    /// <summary>Number of steps from the curve's start to its end; set by the user before ticking.</summary>
    public int mXValue;

    private readonly float mYValue;
    private int mCurXValue;

    public CurveFunction(string rCurvesName, float rYValue)
    {
        var template = AssetCatalog.Of(World.Current)?.Template(AssetCatalog.TemplateName(CurvesPath + rCurvesName));
        if (template?.GetComponent<CurveControl>() is not { } control)
            return;
        mCurveControl = control;
        mYValue = rYValue;
    }

    public float CurYValue =>
        mCurveControl is null || mXValue <= 0
            ? 0f
            : mYValue * mCurveControl.curve.Evaluate(mCurXValue / (float)mXValue);

    public bool IsOver => mCurXValue == mXValue;

    public void TickCurve(int rChange) => mCurXValue = Math.Clamp(mCurXValue + rChange, 0, Math.Max(0, mXValue));
}
