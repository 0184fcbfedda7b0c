using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Game.Battle;

namespace Pipguard.Game.Tests.Battle;

/// <summary>
/// A chain's link and a hit's pop fade out and then rest until they are shown again: a pooled one that has rested
/// fades again in full each time it comes back.
/// </summary>
public sealed class FadingEffectTests
{
    private const float Frame = 0.02f;

    public static TheoryData<string> Kinds => ["link", "pop"];

    private static SpriteRenderer Make(string rKind)
    {
        var go = new GameObject(rKind);
        if (rKind == "pop")
        {
            var sprite = go.AddComponent<SpriteRenderer>();
            go.AddComponent<EffectPop>().seconds = 0.1f;
            return sprite;
        }
        var bolt = new GameObject("Bolt", go.Transform).AddComponent<SpriteRenderer>();
        var link = go.AddComponent<ChainLink>();
        link.seconds = 0.1f;
        link.bolt = bolt;
        return bolt;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AnEffectShownAgainAfterItsFadeFadesAgain(string rKind)
    {
        using var game = new GameTestWorld(withSave: false);
        var sprite = Make(rKind);
        var shown = sprite.GameObject.Transform.Root.GameObject;
        for (var round = 0; round < 3; round++)
        {
            Assert.Equal(1f, sprite.Alpha);
            game.World.RunFrame(Frame);
            Assert.InRange(sprite.Alpha, 0.01f, 0.99f);
            for (var i = 0; i < 10; i++)
                game.World.RunFrame(Frame);
            Assert.Equal(0f, sprite.Alpha);
            shown.SetActive(false);
            game.World.RunFrame(Frame);
            shown.SetActive(true);
        }
    }
}
