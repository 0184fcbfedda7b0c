/*
 * Checks how many particles are emitted, how long they live, whether runs repeat, and that steady
 * drawing allocates no memory. Make builds a system, lets the test adjust it and then starts it;
 * most tests next run a fixed number of frames of 1/60 second, so the expected counts follow from
 * simple sums. The allocation test calls the simulation and drawing methods directly, which keeps
 * the rest of the world's frame out of the measurement.
 */
using System.Numerics;

namespace Pipguard.Engine.Tests.Rendering;

public sealed class ParticleSystemTests
{
    /// <summary>
    /// The defaults keep counts easy to predict: a lifetime of 10 seconds outlasts the emission
    /// tests, and the pool of 500 is larger than any count expected. The setup runs after them, so
    /// a test can override either, and before Play, so emission starts with the final settings.
    /// </summary>
    private static ParticleSystem Make(Action<ParticleSystem> setup)
    {
        var ps = new GameObject("fx").AddComponent<ParticleSystem>();
        ps.PlayOnEnable = false;
        ps.StartLifetime = 10f;
        ps.MaxParticles = 500;
        setup(ps);
        ps.Play();
        return ps;
    }

    /// <summary>
    /// Totals after one second. The repeated burst fires at 0.1, 0.3 and 0.5 seconds, 3 times 5.
    /// Half speed simulates half a second at 30, so 15. The looping burst fires at 0, 0.3, 0.6 and
    /// 0.9, 4 times 2. The one-shot emits 40 a second for half a second, so 20.
    /// </summary>
    public static TheoryData<string, Action<ParticleSystem>, int> Emissions =>
        new()
        {
            { "burst at the start", ps => ps.Bursts = [new ParticleBurst(0f, 12)], 12 },
            { "burst repeated", ps => ps.Bursts = [new ParticleBurst(0.1f, 5, Cycles: 3, Interval: 0.2f)], 15 },
            { "rate over time", ps => ps.RateOverTime = 30f, 30 },
            { "slower simulation", ps => (ps.RateOverTime, ps.SimulationSpeed) = (30f, 0.5f), 15 },
            {
                "a looping burst fires each cycle",
                ps => (ps.Duration, ps.Bursts) = (0.3f, [new ParticleBurst(0f, 2)]),
                8
            },
            {
                "a one-shot cycle stops emitting",
                ps => (ps.Duration, ps.Loop, ps.RateOverTime) = (0.5f, false, 40f),
                20
            },
            { "capped by the pool", ps => (ps.MaxParticles, ps.RateOverTime) = (7, 100f), 7 },
        };

    [Theory]
    [MemberData(nameof(Emissions))]
    public void Emission_over_one_second_gives_a_fixed_count(string _, Action<ParticleSystem> setup, int expected)
    {
        using var world = DrawKit.NewWorld();
        var ps = Make(setup);

        DrawKit.Run(world, 60);

        Assert.Equal(expected, ps.ParticleCount);
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void Rate_over_distance_follows_the_path_moved()
    {
        using var world = DrawKit.NewWorld();
        var ps = Make(p => p.RateOverDistance = 5f);

        // Forty moves of 0.05 cover 2 units, and 5 particles a unit make 10.
        DrawKit.Run(world, 40, () => ps.Transform.Translate(new Vector3(0.05f, 0f, 0f)));

        Assert.Equal(10, ps.ParticleCount);
    }

    [Fact]
    public void The_same_seed_repeats_the_same_particles_and_they_die_at_their_lifetime()
    {
        // Each call builds its own world and system and sets no seed, so equal results mean that
        // the random lifetimes and cone directions repeat by default.
        Vector2[] Positions()
        {
            using var world = DrawKit.NewWorld();
            var ps = Make(p =>
            {
                (p.Loop, p.Duration, p.Bursts) = (false, 0.1f, [new ParticleBurst(0f, 20)]);
                p.StartLifetime = new FloatRange(0.3f, 0.6f);
                p.Shape = ParticleShape.Cone;
                p.Gravity = new Vector2(0f, -9f);
            });
            // Twelve frames are 0.2 seconds, under the shortest lifetime of 0.3, so the whole
            // burst is still there to compare. The next 30 bring the total to 0.7, past the
            // longest lifetime of 0.6.
            DrawKit.Run(world, 12);
            var seen = ps.Particles.ToArray().Select(x => x.Position).ToArray();
            DrawKit.Run(world, 30);
            Assert.Equal(0, ps.ParticleCount);
            Assert.False(ps.IsAlive);
            return seen;
        }

        Assert.Equal(Positions(), Positions());
    }

    [Fact]
    public void Stop_lets_particles_live_on_clear_removes_them_and_a_finished_effect_can_destroy_itself()
    {
        using var world = DrawKit.NewWorld();
        // A rate of 60 a second is one particle a frame, hence 10 after ten frames.
        var ps = Make(p => (p.RateOverTime, p.DestroyWhenDone) = (60f, true));
        DrawKit.Run(world, 10);
        Assert.Equal(10, DrawKit.Quads(world));

        // Stop ends emission only: the 10 particles remain. Once Clear has removed them the effect
        // is finished, and the next frame destroys it because DestroyWhenDone is set.
        ps.Stop();
        DrawKit.Run(world, 10);
        Assert.Equal(10, ps.ParticleCount);
        ps.Clear();
        DrawKit.Run(world, 1);

        Assert.False(ps.Exists());
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void Steady_frames_of_simulation_and_drawing_allocate_nothing()
    {
        using var world = DrawKit.NewWorld();
        var ps = Make(p =>
        {
            p.RateOverTime = 50f;
            p.StartLifetime = 0.5f;
            p.RenderMode = ParticleRenderMode.Stretched;
            p.SizeOverLife = Curve.Linear(0f, 1f, 1f, 0f);
            p.ColorOverLife = Gradient.FadeOut;
        });
        var trail = new GameObject("trail").AddComponent<TrailRenderer>();
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.RoundCaps = true;
        var context = new RenderContext();
        var list = new DrawList();
        // Reuses one context and one draw list, as new ones each frame would themselves allocate.
        void Frame()
        {
            trail.Transform.Translate(new Vector3(0.02f, 0f, 0f));
            line.SetPositions([Vector3.Zero, trail.Transform.Position, Vector3.One]);
            ps.Simulate(DrawKit.Frame);
            trail.Advance(DrawKit.Frame);
            list.Reset(null, Camera.CanvasWidth, Camera.CanvasHeight, Color.Black, true);
            context.Begin(list, Vector3.Zero, 96f, null, false, world.Time);
            ps.Draw(context);
            trail.Draw(context);
            line.Draw(context);
        }
        // Warm up until the trail's ring and every buffer have reached their steady size.
        for (var i = 0; i < 120; i++)
            Frame();

        // This counter covers the current thread alone, so work on other threads cannot upset the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
            Frame();

        // About 25 particles are alive at a time (50 a second for 0.5 seconds), so more than 30
        // quads shows that the trail or line was drawn as well and the zero below is not that of
        // an idle scene.
        Assert.True(list.QuadCount > 30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
