namespace Pipguard.Engine.Tests.Core;

/// <summary>
/// Frame hooks run by run order, then by creation, whatever way members were switched on and off: pooled objects
/// coming back, components toggled twice before a pass, members switched by a hook in the middle of the pass.
/// </summary>
public sealed class HookOrderTests : IDisposable
{
    private readonly World mWorld = new() { ExceptionPolicy = ExceptionPolicy.Collect };
    private readonly List<Member> mRan = [];

    public void Dispose()
    {
        Assert.Empty(mWorld.TakeExceptions());
        mWorld.Dispose();
    }

    private class Member : Component
    {
        public List<Member> Ran = [];
        public int Order;

        protected internal override void OnUpdate() => Ran.Add(this);
    }

    [RunOrder(-5)]
    private sealed class Early : Member;

    [RunOrder(10)]
    private sealed class Late : Member;

    /// <summary>Runs before every member and flips the ones it is given, as a hook that pools shots does.</summary>
    [RunOrder(-100)]
    private sealed class Switcher : Component
    {
        public readonly List<Action> Flips = [];

        protected internal override void OnUpdate()
        {
            foreach (var flip in Flips)
                flip();
            Flips.Clear();
        }
    }

    private Member Make(Rng rng, Transform parent)
    {
        var go = new GameObject("m", parent);
        Member m = rng.Range(0, 3) switch
        {
            0 => new Early { Order = -5 },
            1 => new Late { Order = 10 },
            _ => new Member(),
        };
        m.Ran = mRan;
        go.AddComponent(m);
        return m;
    }

    private static void Flip(bool byEnabled, Member m)
    {
        if (byEnabled)
            m.Enabled = !m.Enabled;
        else
            m.GameObject.SetActive(!m.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Members_run_by_order_then_creation_through_any_switching(int seed)
    {
        var rng = new Rng(seed);
        var switcher = new GameObject("switcher").AddComponent<Switcher>();
        var group = new GameObject("group").Transform;
        var members = Enumerable.Range(0, 40).Select(_ => Make(rng, group)).ToList();
        for (var frame = 0; frame < 60; frame++)
        {
            // Between passes: flips (some twice, so a newcomer leaves before it joined), a whole group switched
            // off and on, destructions and new members.
            for (var i = 0; i < 12; i++)
                Flip(rng.Chance(0.5f), rng.Pick(members));
            if (frame % 7 == 3)
            {
                group.GameObject.SetActive(false);
                group.GameObject.SetActive(true);
            }
            if (rng.Chance(0.3f))
            {
                var gone = rng.Pick(members);
                members.Remove(gone);
                mWorld.DestroyImmediate(gone.GameObject);
            }
            if (rng.Chance(0.4f))
                members.Add(Make(rng, group));
            // In the pass: what the switcher turns off does not run, what it turns on waits for the next pass.
            var flipped = new HashSet<Member>();
            for (var i = 0; i < 4; i++)
            {
                var m = rng.Pick(members);
                if (flipped.Add(m))
                {
                    var byEnabled = rng.Chance(0.5f);
                    switcher.Flips.Add(() => Flip(byEnabled, m));
                }
            }
            var expected = members
                .Where(m => m.IsActiveAndEnabled && !flipped.Contains(m))
                .OrderBy(m => m.Order)
                .ThenBy(m => m.Id)
                .ToList();
            mRan.Clear();
            mWorld.RunFrame(0.02f);
            Assert.Equal(expected, mRan);
        }
    }
}
