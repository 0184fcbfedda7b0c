using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Data;

/// <summary>
/// The no-network sign: a banner on an interface root of its own above every screen, kept with the watchdog
/// across scene loads, so the warning shows in the lobby and in battle alike.
/// </summary>
public static class NetworkSign
{
    /// <summary>Above every panel of the game's own interface.</summary>
    public const int SortOrder = 900;

    public const string Title = "No network connection";
    public const string Hint = "The game pauses if the network stays away.";

    private static readonly Vector2 sBannerSize = new(880f, 190f);

    /// <summary>Below the currency bar, where it covers no button a player needs at once.</summary>
    private static readonly Vector2 sBannerAt = new(0f, -330f);

    /// <summary>The sign under the owner; none without the widget kit's art.</summary>
    public static GameObject? Create(GameObject rOwner)
    {
        if (AssetCatalog.Of(World.Current) is not { } catalog)
            return null;
        var root = UiRoot.Create("InternetSign", SortOrder);
        root.Transform.SetParent(rOwner.Transform, true);
        var banner = UiFactory.Create<Image>("Banner", root.Transform, sBannerSize);
        banner.Sprite = catalog.Sprite("panel_cream");
        banner.Type = ImageType.Sliced;
        var rect = UiFactory.Rect(banner);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = sBannerAt;
        var icon = UiFactory.Create<Image>("Icon", banner.Transform, new Vector2(130f, 130f));
        icon.Sprite = catalog.Sprite("no_network");
        icon.RaycastTarget = false;
        UiFactory.Rect(icon).AnchoredPosition = new Vector2(-340f, 0f);
        Line(banner, catalog, "Title", Title, 44, new Vector2(70f, 30f));
        Line(banner, catalog, "Hint", Hint, 30, new Vector2(70f, -38f));
        return root.GameObject;
    }

    private static void Line(
        Image rBanner,
        AssetCatalog rCatalog,
        string rName,
        string rValue,
        float rSize,
        Vector2 rAt
    )
    {
        var text = UiFactory.Create<Text>(rName, rBanner.Transform, new Vector2(660f, 64f));
        text.Font = rCatalog.Font("Inter-Bold");
        text.FontSize = rSize;
        text.Color = Color.Plum;
        text.Alignment = TextAlignment.MiddleLeft;
        text.RaycastTarget = false;
        text.Value = rValue;
        UiFactory.Rect(text).AnchoredPosition = rAt;
    }
}
