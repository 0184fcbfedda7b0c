using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

/// <summary>
/// Visual effects of the battle. Pooled effects live 3 s of fixed steps and come back through a recycle bin that
/// is emptied at the end of the frame, so the step can walk the working list while it bins the ones due.
/// One-shot effects live a span of game time; a copy that has run out is switched off and kept for the next play
/// of its template, since a bomb's blast asks for a fresh one per pest struck and copying the tree each time
/// stalls the step. The effects restart their look whenever they are switched on, as the pooled ones do.
/// </summary>
public sealed class EffectManager : SingletonComponent<EffectManager>, IFieldEffects
{
    /// <summary>Lifetime of a one-shot effect played with a duration of 0.</summary>
    [Setting]
    public float particleEffectLifetime = 1.5f;

    /// <summary>One-shot effects by <see cref="EffectType"/>; unused kinds stay empty.</summary>
    [Setting]
    public GameObject?[] particleEffectTemplates = [];

    /// <summary>Pooled effects by <see cref="EffectType"/>; each carries its own kind.</summary>
    [Setting]
    public PoolEffect?[] poolEffectTemplates = [];

    /// <summary>The ring that actors holding the pitaya wear while they gather a shot.</summary>
    [Setting]
    public GameObject? gatherEffectTemplate;

    [Setting]
    public GameObject? normalMergeEffectTemplate;

    [Setting]
    public GameObject? fiveLevelMergeEffectTemplate;

    /// <summary>
    /// Hit sparks started in one frame at most, and in play at once: every hit of a crowd asks for one, and past
    /// these the field is all sparks while each costs its three seconds of steps.
    /// </summary>
    public const int MaxHitSparksPerFrame = 16;
    public const int MaxHitSparksInPlay = 240;

    /// <summary>
    /// One-shot effects of one kind made in one frame at most: a blast across a crowd asks for one per pest struck,
    /// each a fresh copy of its template, and past a handful the burst looks the same while the copies stall the step.
    /// </summary>
    public const int MaxOneShotsOfKindPerFrame = 8;

    private readonly Dictionary<EffectType, Queue<PoolEffect>> mEffectQueueDic = [];
    private readonly Dictionary<EffectType, int> mOneShotsThisFrame = [];
    private int mOneShotFrame = -1;
    private int mSparkFrame = -1;
    private int mSparksThisFrame;
    private int mSparksInPlay;

    // One-shot copies resting between plays, by template, and the ones in play with the game time they end at.
    private readonly Dictionary<GameObject, Queue<GameObject>> mIdleOneShots = new(ReferenceEqualityComparer.Instance);
    private readonly List<(GameObject Copy, GameObject Template, float Due)> mOneShotsOut = [];

    private readonly List<PoolEffect> mCurWorkEffectList = [];
    private readonly List<PoolEffect> mNeedRecoverEffectList = [];

    // The fixed steps run, by which the pooled effects' lives are counted.
    private int mSteps;

    // An effect handed back by hand while in play and handed out again restarts its life where it stands in the
    // working list, which is then no longer in the order the effects are due.
    private bool mOutOfOrder;

    private static readonly Predicate<PoolEffect> sIsBinned = static e => e.InBin;

    /// <summary>Effects in play, for the battle's checks.</summary>
    public IReadOnlyList<PoolEffect> WorkingEffects => mCurWorkEffectList;

    /// <summary>Takes a pooled effect of the kind, restarts its life and puts it at the point.</summary>
    public PoolEffect? PlayEffectByPool(EffectType rEffectType, Vector3 rPos, Quaternion rRotation)
    {
        if (rEffectType == EffectType.Hit && !TakeSpark())
            return null;
        var effect = GetInstance(rEffectType);
        if (effect is null)
            return null;
        effect.Init(mSteps);
        effect.Transform.Position = rPos;
        effect.Transform.Rotation = rRotation;
        if (!effect.InPlay)
        {
            effect.InPlay = true;
            mCurWorkEffectList.Add(effect);
            if (effect.effectType == EffectType.Hit)
                mSparksInPlay++;
        }
        else
            mOutOfOrder = true;
        return effect;
    }

    private bool TakeSpark()
    {
        if (mSparkFrame != Time.FrameCount)
        {
            mSparkFrame = Time.FrameCount;
            mSparksThisFrame = 0;
        }
        if (mSparksThisFrame >= MaxHitSparksPerFrame || mSparksInPlay >= MaxHitSparksInPlay)
            return false;
        mSparksThisFrame++;
        return true;
    }

    private bool TakeOneShot(EffectType rEffectType)
    {
        if (mOneShotFrame != Time.FrameCount)
        {
            mOneShotFrame = Time.FrameCount;
            mOneShotsThisFrame.Clear();
        }
        mOneShotsThisFrame.TryGetValue(rEffectType, out var made);
        if (made >= MaxOneShotsOfKindPerFrame)
            return false;
        mOneShotsThisFrame[rEffectType] = made + 1;
        return true;
    }

    /// <summary>Lists the effect for return to its pool at the end of the frame; listing it twice is harmless.</summary>
    public void AddToRecycleBin(PoolEffect rPoolEffect)
    {
        if (rPoolEffect.InBin)
            return;
        rPoolEffect.InBin = true;
        mNeedRecoverEffectList.Add(rPoolEffect);
    }

    public void RecoveryInstance(PoolEffect rPoolEffect)
    {
        if (!mEffectQueueDic.TryGetValue(rPoolEffect.effectType, out var queue))
            mEffectQueueDic[rPoolEffect.effectType] = queue = new Queue<PoolEffect>();
        queue.Enqueue(rPoolEffect);
        rPoolEffect.GameObject.SetActive(false);
    }

    /// <summary>A one-shot effect switched off after the duration; 0 means <see cref="particleEffectLifetime"/>.</summary>
    public GameObject? PlayEffect(EffectType rEffectType, Vector3 rPos, Quaternion rRotation, float duration = 0f)
    {
        var index = (int)rEffectType;
        var template = index < particleEffectTemplates.Length ? particleEffectTemplates[index] : null;
        if (template is null)
        {
            Log.Error("[EffectManager] no one-shot effect for " + rEffectType);
            return null;
        }
        if (!TakeOneShot(rEffectType))
            return null;
        return Spawn(template, rPos, rRotation, duration == 0f ? particleEffectLifetime : duration);
    }

    protected override void Register()
    {
        base.Register();
        if (IsRegisteredInstance)
            World.Current?.SetService<IFieldEffects>(this);
    }

    /// <summary>The speed-up look over a placed actor, for as long as the speed-up lasts.</summary>
    public void PlayAddSpeed(Vector3 rPosition, float rDuration) =>
        PlayEffect(EffectType.AddSpeed, rPosition, Quaternion.Identity, rDuration);

    public GameObject? PlayNormalMergeEffect(Vector3 rPos) =>
        Spawn(normalMergeEffectTemplate, rPos, Quaternion.Identity, particleEffectLifetime);

    public GameObject? PlayFiveLevelMergeEffect(Vector3 rPos) =>
        Spawn(fiveLevelMergeEffectTemplate, rPos, Quaternion.Identity, particleEffectLifetime);

    /// <summary>
    /// Bins, in the order they were played, the effects whose life is up. They join the list as they are played
    /// and all live as many steps, so the ones due lead it, behind any already binned this frame: the walk stops
    /// at the first still alive. An effect that runs out goes to the bin, never out of this list.
    /// </summary>
    protected override void OnStep()
    {
        mSteps++;
        var ordered = true;
        var lastDue = int.MinValue;
        for (var i = 0; i < mCurWorkEffectList.Count; i++)
        {
            var effect = mCurWorkEffectList[i];
            // One binned this frame goes back at its end, whatever its count.
            if (effect.InBin)
                continue;
            ordered &= effect.DueStep >= lastDue;
            lastDue = effect.DueStep;
            if (effect.DueStep > mSteps)
            {
                if (mOutOfOrder)
                    continue;
                break;
            }
            AddToRecycleBin(effect);
        }
        if (mOutOfOrder && ordered)
            mOutOfOrder = false;
    }

    protected override void OnLateUpdate()
    {
        if (mOneShotsOut.Count > 0)
            EndDueOneShots();
        if (mNeedRecoverEffectList.Count == 0)
            return;
        RemoveBinned();
        foreach (var effect in mNeedRecoverEffectList)
        {
            if (effect.InPlay)
            {
                effect.InPlay = false;
                if (effect.effectType == EffectType.Hit)
                    mSparksInPlay--;
            }
            RecoveryInstance(effect);
        }
        // The bin stays shut to these until all are back, as switching one off may ask to bin another.
        foreach (var effect in mNeedRecoverEffectList)
            effect.InBin = false;
        mNeedRecoverEffectList.Clear();
    }

    /// <summary>
    /// Takes the binned effects off the working list. Those that ran out lead it; only one binned by hand may
    /// stand further in, and then the whole list is sifted.
    /// </summary>
    private void RemoveBinned()
    {
        var listed = 0;
        foreach (var effect in mNeedRecoverEffectList)
        {
            if (effect.InPlay)
                listed++;
        }
        var leading = 0;
        while (leading < mCurWorkEffectList.Count && mCurWorkEffectList[leading].InBin)
            leading++;
        if (leading == listed)
            mCurWorkEffectList.RemoveRange(0, leading);
        else
            mCurWorkEffectList.RemoveAll(sIsBinned);
    }

    private PoolEffect? GetInstance(EffectType rEffectType)
    {
        if (mEffectQueueDic.TryGetValue(rEffectType, out var queue) && queue.TryDequeue(out var idle))
        {
            idle.GameObject.SetActive(true);
            return idle;
        }
        var index = (int)rEffectType;
        var template = index < poolEffectTemplates.Length ? poolEffectTemplates[index] : null;
        if (template is null)
        {
            Log.Error("[EffectManager] no pooled effect for " + rEffectType);
            return null;
        }
        var copy = Instantiate(template, Transform);
        copy.GameObject.SetActive(true);
        return copy;
    }

    protected override void OnDestroy()
    {
        // Without the manager nothing would switch the ones in play off: they go when they would have ended.
        foreach (var (copy, _, due) in mOneShotsOut)
            Destroy(copy, MathF.Max(0f, due - Time.GameTime));
        mOneShotsOut.Clear();
        foreach (var idle in mIdleOneShots.Values)
        {
            foreach (var copy in idle)
                Destroy(copy);
        }
        mIdleOneShots.Clear();
    }

    private GameObject? Spawn(GameObject? rTemplate, Vector3 rPos, Quaternion rRotation, float rLifetime)
    {
        if (rTemplate is null)
            return null;
        GameObject copy;
        if (TakeIdleOneShot(rTemplate) is { } idle)
        {
            copy = idle;
            copy.Transform.SetPositionAndRotation(rPos, rRotation);
        }
        else
            copy = Instantiate(rTemplate, rPos, rRotation);
        copy.SetActive(true);
        mOneShotsOut.Add((copy, rTemplate, Time.GameTime + rLifetime));
        return copy;
    }

    private GameObject? TakeIdleOneShot(GameObject rTemplate)
    {
        if (!mIdleOneShots.TryGetValue(rTemplate, out var idle))
            return null;
        // A copy destroyed from outside (with its scene, say) is dropped.
        while (idle.TryDequeue(out var copy))
        {
            if (copy.Exists())
                return copy;
        }
        return null;
    }

    /// <summary>Switches off, in the order they were played, the one-shot effects whose time is up.</summary>
    private void EndDueOneShots()
    {
        var now = Time.GameTime;
        var kept = 0;
        for (var i = 0; i < mOneShotsOut.Count; i++)
        {
            var entry = mOneShotsOut[i];
            if (now < entry.Due)
            {
                mOneShotsOut[kept++] = entry;
                continue;
            }
            if (!entry.Copy.Exists())
                continue;
            entry.Copy.SetActive(false);
            if (!mIdleOneShots.TryGetValue(entry.Template, out var idle))
                mIdleOneShots[entry.Template] = idle = new Queue<GameObject>();
            idle.Enqueue(entry.Copy);
        }
        mOneShotsOut.RemoveRange(kept, mOneShotsOut.Count - kept);
    }
}
