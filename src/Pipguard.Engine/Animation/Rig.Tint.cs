namespace Pipguard.Engine.Animation;

// Tints, hit flashes and the black "not met yet" look, through the rig's one material.
public sealed partial class Rig
{
    [Setting]
    private Color mTint = Color.White;

    [Setting]
    private float mTintAmount;

    [Setting]
    private bool mSilhouette;

    [Setting]
    private Color mSilhouetteColor = Color.Black;

    private Material? mMaterial;
    private Color mFlashColor;
    private float mFlashLeft;
    private float mFlashLength;

    /// <summary>A steady blend of every part toward a colour (0 = none, 1 = solid colour): frozen, poisoned.</summary>
    public void SetTint(Color color, float amount)
    {
        mTint = color;
        mTintAmount = Math.Clamp(amount, 0f, 1f);
        ApplyMaterial();
    }

    public void ClearTint() => SetTint(Color.White, 0f);

    public Color Tint => mTint;
    public float TintAmount => mTintAmount;

    /// <summary>Flashes every part fully to a colour, fading back to the steady tint over the seconds given.</summary>
    public void Flash(Color color, float seconds)
    {
        mFlashColor = color;
        mFlashLength = Math.Max(seconds, 0f);
        mFlashLeft = mFlashLength;
        ApplyMaterial();
    }

    public bool IsFlashing => mFlashLeft > 0f;

    /// <summary>Draws every part as a flat shape of <see cref="SilhouetteColor"/>: fighters not met yet.</summary>
    public bool Silhouette
    {
        get => mSilhouette;
        set
        {
            mSilhouette = value;
            ApplyMaterial();
        }
    }

    public Color SilhouetteColor
    {
        get => mSilhouetteColor;
        set
        {
            mSilhouetteColor = value;
            ApplyMaterial();
        }
    }

    protected internal override void OnUpdate()
    {
        if (mFlashLeft <= 0f)
            return;
        mFlashLeft -= Time.DeltaTime;
        ApplyMaterial();
    }

    private void ApplyMaterial()
    {
        var flash = mFlashLeft > 0f && mFlashLength > 0f ? mFlashLeft / mFlashLength : 0f;
        Material? material = null;
        if (mSilhouette)
        {
            material = OwnMaterial();
            material.Shader = ShaderKind.Silhouette;
            SetIfChanged(material, mSilhouetteColor, 1f);
        }
        else if (flash > 0f || mTintAmount > 0f)
        {
            material = OwnMaterial();
            material.Shader = ShaderKind.Flash;
            // The flash fades toward the steady tint, not toward none.
            var color = flash > 0f ? Color.Lerp(mTint, mFlashColor, flash) : mTint;
            var amount = mTintAmount + (1f - mTintAmount) * flash;
            SetIfChanged(material, color, amount);
        }
        AssignMaterial(mParts, material);
        AssignMaterial(mOverlayParts, material);
    }

    private Material OwnMaterial() => mMaterial ??= new Material("Rig", ShaderKind.Flash);

    private static void SetIfChanged(Material m, Color color, float amount)
    {
        if (m.GetColor(TintKey, Color.Clear) != color)
            m.SetColor(TintKey, color);
        if (m.GetFloat(AmountKey, -1f) != amount)
            m.SetFloat(AmountKey, amount);
    }

    private static void AssignMaterial(List<SpriteRenderer> renderers, Material? material)
    {
        foreach (var r in renderers)
        {
            if (r.Exists() && r.SharedMaterial != material)
                r.SharedMaterial = material;
        }
    }
}
