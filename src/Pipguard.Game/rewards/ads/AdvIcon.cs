using Pipguard.Engine;

namespace Pipguard.Game.Rewards;

/// <summary>
/// The badge on a video button. Videos are always granted here, so it always shows the fixed icon; it checks
/// again each second of real time in case a template switched the other images on.
/// </summary>
public sealed class AdvIcon : Component
{
    public const float CheckSeconds = 1f;

    [Setting]
    public GameObject? NormalImage;

    [Setting]
    public GameObject? LoadingImage;

    [Setting]
    public GameObject? FixedIcon;

    public float Checktime;

    protected override void OnStart() => ShowFixed();

    protected override void OnUpdate()
    {
        Checktime += Time.UnscaledDeltaTime;
        if (Checktime < CheckSeconds)
            return;
        Checktime = 0f;
        ShowFixed();
    }

    private void ShowFixed()
    {
        NormalImage?.SetActive(false);
        LoadingImage?.SetActive(false);
        FixedIcon?.SetActive(true);
    }
}
