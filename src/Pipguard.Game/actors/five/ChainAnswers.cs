using System.Numerics;
using Pipguard.Engine.Collisions;

namespace Pipguard.Game.Actors;

/// <summary>
/// The answers of a freeze chain's searches for the nearest monster it has not struck, kept while the monsters'
/// colliders stand as they were searched. A cascade's splits strike the same pest by the dozen, so the chains they
/// start ask the same search, from the same point past the same struck monsters, again and again in one frame.
/// While the layer's stamp holds, a monster the filter passed over stays passed over (a dead one stays dead, a
/// struck one is in the same list), so a kept answer the filter still takes is the search's answer.
/// </summary>
internal sealed class ChainAnswers
{
    /// <summary>Answers kept under one stamp at most; a storm frame asks a few dozen different searches.</summary>
    public const int Most = 256;

    // By the point searched from; the answers from one point past different monsters hang off each other.
    private readonly Dictionary<Vector3, Answer> mByPoint = [];
    private readonly List<Answer> mAnswers = [];
    private int mCount;
    private long mStamp;

    /// <summary>The kept answer of this search, none once the layer has changed since the answers were kept.</summary>
    public Answer? Find(long rStamp, Vector3 rAt, float rRadius, List<IActorTarget> rHit)
    {
        if (rStamp != mStamp)
        {
            // Let go of the monsters the old answers name, so none is held on to past its battle.
            for (var i = 0; i < mCount; i++)
                mAnswers[i].Forget();
            mByPoint.Clear();
            mCount = 0;
            mStamp = rStamp;
            return null;
        }
        mByPoint.TryGetValue(rAt, out var answer);
        while (answer is not null && !answer.Asks(rRadius, rHit))
            answer = answer.Other;
        return answer;
    }

    /// <summary>A place for the answer of a search not kept yet, under the stamp of the last find; none when full.</summary>
    public Answer? Keep(Vector3 rAt, float rRadius, List<IActorTarget> rHit)
    {
        if (mCount >= Most)
            return null;
        if (mCount == mAnswers.Count)
            mAnswers.Add(new Answer());
        var answer = mAnswers[mCount++];
        mByPoint.TryGetValue(rAt, out var other);
        answer.Ask(rRadius, rHit, other);
        mByPoint[rAt] = answer;
        return answer;
    }

    /// <summary>
    /// Whether a chain's few struck monsters hold this one. Asked for every link a cascade runs, so it compares
    /// references in a plain loop rather than through the list's equality comparer.
    /// </summary>
    public static bool Holds(List<IActorTarget>? rHit, IActorTarget rMonster)
    {
        if (rHit is null)
            return false;
        for (var i = 0; i < rHit.Count; i++)
        {
            if (ReferenceEquals(rHit[i], rMonster))
                return true;
        }
        return false;
    }

    public sealed class Answer
    {
        private readonly List<IActorTarget> mHit = [];
        private float mRadius;

        /// <summary>The collider the search found, or none.</summary>
        public Collider? Next { get; set; }

        /// <summary>An answer from the same point to another search.</summary>
        public Answer? Other { get; private set; }

        public void Ask(float rRadius, List<IActorTarget> rHit, Answer? rOther)
        {
            mRadius = rRadius;
            mHit.Clear();
            foreach (var m in rHit)
                mHit.Add(m);
            Next = null;
            Other = rOther;
        }

        /// <summary>The same search from this point: the same reach, past the same monsters in any order.</summary>
        public bool Asks(float rRadius, List<IActorTarget> rHit)
        {
            if (rRadius != mRadius || rHit.Count != mHit.Count)
                return false;
            foreach (var m in mHit)
            {
                if (!Holds(rHit, m))
                    return false;
            }
            foreach (var m in rHit)
            {
                if (!Holds(mHit, m))
                    return false;
            }
            return true;
        }

        public void Forget()
        {
            mHit.Clear();
            Next = null;
            Other = null;
        }
    }
}
