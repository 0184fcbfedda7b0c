namespace Pipguard.Engine.Animation;

// Parameters by name. A name the controller lacks is ignored, so one game script can drive every family.
public sealed partial class Animator
{
    private float[] mParameters = [];

    // Bumped whenever a parameter changes, so the transitions are tested again only when they could pass.
    private int mParameterVersion;

    public bool HasParameter(string name) => mController?.ParameterIndex(name) >= 0;

    public void SetTrigger(string name) => Set(name, 1f, ParameterKind.Trigger);

    public void ResetTrigger(string name) => Set(name, 0f, ParameterKind.Trigger);

    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f, ParameterKind.Bool);

    public void SetFloat(string name, float value) => Set(name, value, ParameterKind.Float);

    public void SetInteger(string name, int value) => Set(name, value, ParameterKind.Int);

    public bool GetBool(string name) => Get(name) != 0f;

    public float GetFloat(string name) => Get(name);

    public int GetInteger(string name) => (int)Get(name);

    private void Set(string name, float value, ParameterKind kind)
    {
        var i = mController?.ParameterIndex(name) ?? -1;
        if (i < 0 || i >= mParameters.Length || !IsActiveAndEnabled)
            return;
        var declared = mController!.Parameters[i].Kind;
        // Triggers and bools take each other's setters; a number setter on a number of either kind.
        var fits = kind is ParameterKind.Trigger or ParameterKind.Bool
            ? declared is ParameterKind.Trigger or ParameterKind.Bool
            : declared is ParameterKind.Float or ParameterKind.Int;
        if (!fits)
            return;
        var stored = declared == ParameterKind.Int ? MathF.Round(value) : value;
        if (BitConverter.SingleToInt32Bits(mParameters[i]) == BitConverter.SingleToInt32Bits(stored))
            return;
        mParameters[i] = stored;
        mParameterVersion++;
        Wake();
    }

    private float Get(string name)
    {
        var i = mController?.ParameterIndex(name) ?? -1;
        return i >= 0 && i < mParameters.Length ? mParameters[i] : 0f;
    }

    private void ResetParameters()
    {
        mParameterVersion++;
        Wake();
        var ps = mController?.Parameters;
        if (ps is null)
        {
            mParameters = [];
            return;
        }
        if (mParameters.Length != ps.Count)
            mParameters = new float[ps.Count];
        for (var i = 0; i < ps.Count; i++)
            mParameters[i] = ps[i].Default;
    }
}
