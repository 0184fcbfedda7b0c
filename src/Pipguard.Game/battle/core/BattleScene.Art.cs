using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Engine.Rendering;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

public static partial class BattleScene
{
    public const string PedestalSprite = "pedestal";
    public const string LightSprite = "glow";
    public const string FenceSprite = "fence";
    public const string DeckSprite = "home_base";
    public const string MaskSprite = "field_meadow";

    /// <summary>The stump's top ring sits just under the actor's feet.</summary>
    public const float PedestalDrop = 0.05f;

    /// <summary>The highlight is a flat glow a little wider than the stump.</summary>
    public static readonly Vector3 LightScale = new(2.4f, 1.1f, 1f);

    public static readonly Color LightColor = Color.FromHex("#FFE066D0");

    /// <summary>The fence stands behind the actors, its pickets reaching up to their middle.</summary>
    public const float FenceY = -7.3f;

    /// <summary>One bay of two pickets, repeated across the view.</summary>
    public const float FenceBay = 1.125f;

    public const int FenceBays = 11;

    /// <summary>The plank deck fills the bottom of the view under the fence.</summary>
    public const float DeckY = -8.6f;

    /// <summary>The page's shade dims the lane and backdrop; places, actors and lights draw above it.</summary>
    public static readonly Color MaskColor = Color.FromHex("#1A0F24A0");

    /// <summary>The dimmed field is drawn larger than the view, so camera shakes show no edge.</summary>
    public static readonly Vector3 MaskScale = new(1.2f, 1.2f, 1f);

    private static Sprite? Art(string rName) => CardSprites.Find(rName);

    private static SpriteRenderer Draw(GameObject rObject, string rSprite, string rLayer, int rOrder)
    {
        var sr = rObject.AddComponent<SpriteRenderer>();
        sr.Sprite = Art(rSprite);
        sr.SortingLayer = rLayer;
        sr.SortingOrder = rOrder;
        return sr;
    }

    /// <summary>A work place's stump and its highlight, both children of the place.</summary>
    private static GameObject DressWorkPlace(GameObject rPlace)
    {
        var stump = new GameObject("Pedestal");
        stump.Transform.SetParent(rPlace.Transform, false);
        stump.Transform.LocalPosition = new Vector3(0f, -PedestalDrop, 0f);
        Draw(stump, PedestalSprite, "WorkPlace", 0);

        var light = new GameObject("Light");
        light.Transform.SetParent(rPlace.Transform, false);
        light.Transform.LocalPosition = new Vector3(0f, -PedestalDrop, 0f);
        light.Transform.LocalScale = LightScale;
        Draw(light, LightSprite, "WorkPlace", 1).Color = LightColor;
        light.SetActive(false);
        return light;
    }

    /// <summary>The fence and the deck at the bottom of the field, and the shade the card pages put over it.</summary>
    private static GameObject DressField(Transform rField)
    {
        var deck = new GameObject("Deck");
        deck.Transform.SetParent(rField, false);
        deck.Transform.LocalPosition = new Vector3(0f, DeckY, 0f);
        Draw(deck, DeckSprite, "Ground", 0);

        var fence = new GameObject("Fence");
        fence.Transform.SetParent(rField, false);
        var left = -(FenceBays - 1) * FenceBay * 0.5f;
        for (var i = 0; i < FenceBays; i++)
        {
            var bay = new GameObject("Bay" + Invariant.Text(i));
            bay.Transform.SetParent(fence.Transform, false);
            bay.Transform.LocalPosition = new Vector3(left + i * FenceBay, FenceY, 0f);
            Draw(bay, FenceSprite, "Ground", 1);
        }

        var mask = new GameObject("darkMask");
        mask.Transform.SetParent(rField, false);
        mask.Transform.LocalScale = MaskScale;
        Draw(mask, MaskSprite, "Shadow", 0).Color = MaskColor;
        mask.SetActive(false);
        return mask;
    }
}
