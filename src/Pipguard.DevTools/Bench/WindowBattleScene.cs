using Pipguard.Desktop;
using Pipguard.DevTools.Play;

namespace Pipguard.DevTools.Bench;

/// <summary>
/// A battle half-way through the campaign in the real window at the phone's 540 x 960: the advanced save starts
/// the level after its thirtieth, the automatic player picks the cards, and every frame of a minute of the
/// battle is timed, at normal speed and with the loop keeping 60 frames a second as the game does.
/// </summary>
internal static class WindowBattleScene
{
    public const int Level = MonkeySaves.AdvancedLevelsCleared + 1;
    public const int Width = 540;
    public const int Height = 960;

    /// <summary>Battle frames left out at its start, while the first card page and the first wave settle in.</summary>
    public const float SettleSeconds = 2f;

    public const float MeasuredSeconds = 60f;

    /// <summary>One beat of 60 frames a second.</summary>
    public const double BeatMs = 1000.0 / 60.0;

    /// <summary>How late a frame may start before it counts as a missed beat: the sleep's own slack.</summary>
    public const double LateMs = 1.0;

    /// <summary>Frames between readings of the working set, which asks the system each time.</summary>
    public const int MemoryEvery = 60;

    public readonly record struct Result(
        int Frames,
        double GameP50,
        double GameP99,
        double WorkP50,
        double WorkP99,
        double WorkOverBeat,
        double FrameP99,
        double MissedBeats,
        double FramesPerSecond,
        double WorkingSetMiB,
        int Uploads
    );

    /// <summary>The figures, or why there are none (no display, or the run failed).</summary>
    public static (Result? Figures, string? Problem) Run(int rSeed)
    {
        var options = new PlayOptions
        {
            Level = Level,
            Save = MonkeySave.Advanced,
            Seed = rSeed,
        };
        Timing? timing = null;
        var session = WindowPlay.Run(options, (Width, Height), s => timing = new Timing(s));
        if (session.Failure is { } failure)
            return (null, failure);
        return timing is not { Frames: > 0 } ? (null, "the battle never began") : (timing.Figures(), null);
    }

    /// <summary>Keeps the frames of the battle once it has settled, for a minute of them.</summary>
    private sealed class Timing(PlaySession rSession) : IFrameTiming
    {
        private readonly List<double> mGame = [];
        private readonly List<double> mWork = [];
        private readonly List<double> mFrames = [];
        private double mBattleMs;
        private long mWorkingSet;
        private int mFirstUploads = -1;
        private int mUploads;

        public int Frames => mWork.Count;

        public bool Done =>
            rSession.IsOver || mBattleMs >= (SettleSeconds + MeasuredSeconds) * 1000.0 || EndedAfterStart;

        private bool EndedAfterStart => mWork.Count > 0 && !rSession.Player.InBattle;

        public void Took(double rGameMs, double rWorkMs, double rFrameMs, int rUploads)
        {
            if (!rSession.Player.InBattle)
                return;
            mBattleMs += rFrameMs;
            if (mBattleMs <= SettleSeconds * 1000.0)
                return;
            // Counted from the first measured frame, whose own uploads belong to the settling.
            if (mFirstUploads < 0)
                mFirstUploads = rUploads;
            mUploads = rUploads - mFirstUploads;
            if (mWork.Count % MemoryEvery == 0)
                mWorkingSet = Math.Max(mWorkingSet, Environment.WorkingSet);
            mGame.Add(rGameMs);
            mWork.Add(rWorkMs);
            mFrames.Add(rFrameMs);
        }

        public Result Figures()
        {
            var game = mGame.Order().ToArray();
            var work = mWork.Order().ToArray();
            var frames = mFrames.Order().ToArray();
            var over = work.Count(w => w > BeatMs);
            var missed = frames.Count(f => f > BeatMs + LateMs);
            return new Result(
                work.Length,
                game[game.Length / 2],
                game[(int)(game.Length * 0.99)],
                work[work.Length / 2],
                work[(int)(work.Length * 0.99)],
                over / (double)work.Length,
                frames[(int)(frames.Length * 0.99)],
                missed / (double)frames.Length,
                frames.Length / (frames.Sum() / 1000.0),
                mWorkingSet / (1024 * 1024.0),
                mUploads
            );
        }
    }
}
