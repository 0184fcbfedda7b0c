/*
 * Gives the animation tests a fixed frame length, sprites cut from one shared page, a small rig
 * whose face and top hang from its body, and a way to run a world for a length of time. A test
 * builds the rig on its own object, then calls Run, which steps the world frame by frame.
 */
using System.Numerics;

namespace Pipguard.Engine.Tests.Animation;

/// <summary>Small drawings and a message recorder for the animation tests.</summary>
internal static class AnimTestKit
{
    public const float Frame = 1f / 60f;

    private static readonly Texture Page = new("test", 64, 64);

    public static Sprite Sprite(string name) => new(name, Page, new Rect(0, 0, 16, 16), new Vector2(0.5f, 0f), 16f);

    /// <summary>A fruit-like drawing: shadow, two feet and a body holding face and top.</summary>
    public static RigAsset Fruit(string name = "fruit") =>
        new(
            name,
            null,
            [
                new RigPart("shadow", null, "shadow", Sprite(name + "/shadow"), Vector2.Zero),
                new RigPart("feet_l", null, "feet_l", Sprite(name + "/feet_l"), new Vector2(-0.3f, 0.1f)),
                new RigPart("feet_r", null, "feet_r", Sprite(name + "/feet_r"), new Vector2(0.3f, 0.1f)),
                new RigPart("body", null, "body", Sprite(name + "/body"), new Vector2(0f, 0.2f)),
                new RigPart("face", "body", "face", Sprite(name + "/face"), new Vector2(0f, 0.8f)),
                new RigPart("top", "body", "top", Sprite(name + "/top"), new Vector2(0f, 1.5f)),
            ]
        );

    public static void Run(World world, float seconds)
    {
        // Rounded, not cut off, so a float quotient just under a whole number does not lose a
        // frame: 0.1 s gives 6 frames, and 0.2375 s (14.25) gives 14.
        var frames = (int)MathF.Round(seconds / Frame);
        for (var i = 0; i < frames; i++)
            world.RunFrame(Frame);
    }
}
