/*
 * Checks how sequences place their parts in time, when parts read their start values, and what
 * looping and forced completion do to callbacks. The parts animate one shared field, so the value
 * a part starts from shows what ran before it. Start callbacks write name and game time to a
 * shared log, and frames of 0.1 s turn frame counts into times.
 */
namespace Pipguard.Engine.Tests.Tweening;

public sealed class SequenceTests
{
    private float mValue;
    private readonly List<string> mLog = [];

    private ValueTween<float> Part(string name, float to, float duration) =>
        Tween
            .To(() => mValue, v => mValue = v, to, duration)
            .SetEase(Ease.Linear)
            .OnStart(() => mLog.Add($"{name}@{Time.GameTime:0.0}"));

    [Fact]
    public void Join_starts_with_the_last_appended_tween_and_insert_at_its_own_time()
    {
        // The prepended interval comes last but shifts everything: a runs 0.5 to 1.5, b and the
        // joined tween start at 1.5, and the insert moves from 0.25 to 0.75, first seen in the
        // frame at 0.8.
        using var w = new TweenWorld();
        var other = 0f;
        var seq = Tween
            .Sequence()
            .Append(Part("a", 1f, 1f))
            .Append(Part("b", 2f, 1f))
            .Join(
                Tween.To(() => other, v => other = v, 1f, 0.5f).OnStart(() => mLog.Add($"joined@{Time.GameTime:0.0}"))
            )
            .Insert(0.25f, Tween.Float(0f, 1f, 0.1f, _ => { }).OnStart(() => mLog.Add($"inserted@{Time.GameTime:0.0}")))
            .PrependInterval(0.5f);
        Assert.Equal(2.5f, seq.Duration, 4);
        w.Run(30);
        Assert.Equal(["a@0.5", "inserted@0.8", "b@1.5", "joined@1.5"], mLog);
        Assert.Equal((2f, 1f), (mValue, other));
    }

    [Fact]
    public void A_part_reads_its_start_when_the_timeline_reaches_it()
    {
        using var w = new TweenWorld();
        Tween.Sequence().Append(Part("up", 10f, 1f)).Append(Part("down", 0f, 1f));
        w.Run(15);
        // "down" began at 10, where "up" left the value, not at the 0 there was when it was made.
        Assert.Equal(5f, mValue, 3);
    }

    [Fact]
    public void Looping_sequences_replay_their_callbacks_and_yoyo_plays_back()
    {
        using var w = new TweenWorld();
        var calls = 0;
        var parts = 0;
        Tween
            .Sequence()
            .Append(Part("a", 4f, 1f).OnComplete(() => parts++))
            .InsertCallback(0.5f, () => calls++)
            .AppendInterval(1f)
            .SetLoops(3, LoopType.Yoyo);
        // One round lasts 2 s, so 3.5 s is 1.5 s into the backward round, at position 0.5: 4 * 0.5
        // = 2.
        w.Run(35); // the second round plays back and is half way through the tween again
        Assert.Equal(2f, mValue, 3);
        Assert.Equal(1, parts);
        w.Run(30);
        Assert.Equal(4f, mValue, 3);
        // The inserted callback fires in all three rounds, while the part's completion counts only
        // in the two forward ones.
        Assert.Equal((3, 2), (calls, parts));
    }

    [Fact]
    public void Completing_a_sequence_plays_every_part_to_its_end_even_unbegun_ones()
    {
        using var w = new TweenWorld();
        var done = 0;
        var seq = Tween
            .Sequence()
            .Append(Part("a", 10f, 1f))
            .Append(Part("b", 3f, 1f).OnComplete(() => done++))
            .AppendCallback(() => done += 10);
        w.Run(2);
        // Completion runs a to 10, then b from there to 3, then the appended callback: 1 + 10 =
        // 11.
        seq.Kill(complete: true);
        Assert.Equal(3f, mValue);
        Assert.Equal(11, done);
        Assert.Throws<InvalidOperationException>(() => seq.Append(Part("late", 0f, 1f)));
    }
}
