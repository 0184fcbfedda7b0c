using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Engine.Rendering;
using Pipguard.Game.Actors;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

/// <summary>
/// The battle's effects as actors and bullets use them: the pooled effects of <see cref="EffectManager"/>, its
/// charge-up ring, and the lemon's chain lightning, which strikes monster after monster in the order the
/// physics query returns them and draws a link from each struck monster to the next.
/// </summary>
public sealed class FieldActorEffects : IActorEffects
{
    /// <summary>A drawn link of a prepared chain stays this long.</summary>
    public const float TriggeredLinkSeconds = 2f;

    public const int LightningSoundPriority = 1;

    /// <summary>
    /// Result lists for chains under way: a strike may kill and so start another chain before this one has walked
    /// its list, so each chain takes a list of its own and gives it back when done.
    /// </summary>
    private readonly Stack<List<Collider>> mFreeQueries = new();

    public void PlayEffectByPool(EffectType rEffectType, Vector3 rPos, Quaternion rRotation) =>
        EffectManager.Instance?.PlayEffectByPool(rEffectType, rPos, rRotation);

    public void PlayEffect(EffectType rEffectType, Vector3 rPos) =>
        EffectManager.Instance?.PlayEffect(rEffectType, rPos, Quaternion.Identity);

    public GameObject? GatherEffectTemplate => EffectManager.Instance?.gatherEffectTemplate;

    public void DirectLightningOnce(Vector3 rOriPos, IActorTarget rMonster, BaseActor rActor)
    {
        LightningDamage(rMonster, rActor);
        DrawPooledLink(rOriPos, rMonster);
    }

    public void AOELightning(Vector3 rOriPos, GameObject rOriObj, float rRadius, int rLinkAmount, BaseActor rActor) =>
        Chain(rOriPos, rOriObj, rRadius, rLinkAmount, new LemonStrike(rActor));

    public void TriggerAOELightning(
        Vector3 rOriPos,
        GameObject rOriObj,
        float rRadius,
        int rLinkAmount,
        BaseActor? rActor,
        AttackAbility rAttackAbility,
        int rMultipleAttackAmount
    ) =>
        Chain(
            rOriPos,
            rOriObj,
            rRadius,
            rLinkAmount,
            new TriggeredStrike(rActor, rAttackAbility, rMultipleAttackAmount)
        );

    /// <summary>
    /// What a chain does to each monster it reaches, and how it draws the link there. A storm starts chains by the
    /// hundred a second, so the two kinds are values handed in rather than closures made for every chain.
    /// </summary>
    private interface IStrike
    {
        void Strike(IActorTarget rTarget);

        void Draw(Vector3 rFrom, IActorTarget rTarget);
    }

    private readonly struct LemonStrike(BaseActor rActor) : IStrike
    {
        public void Strike(IActorTarget rTarget) => LightningDamage(rTarget, rActor);

        public void Draw(Vector3 rFrom, IActorTarget rTarget) => DrawPooledLink(rFrom, rTarget);
    }

    private readonly struct TriggeredStrike(BaseActor? rActor, AttackAbility rAttackAbility, int rMultiple) : IStrike
    {
        public void Strike(IActorTarget rTarget)
        {
            var hit = FruitAbilityCalculate.CalculateTouchMonsterMomentAbility(rTarget, rAttackAbility);
            hit.ATK += rMultiple * hit.ATK;
            if (rActor is not null)
                rTarget.BeAttackedByActor(hit, rActor);
        }

        public void Draw(Vector3 rFrom, IActorTarget rTarget) => DrawCopiedLink(rFrom, rTarget);
    }

    /// <summary>
    /// Walks the circle query's result slots, oldest collider first; a slot past the link count or holding the
    /// start object strikes nobody, so a start monster found among the first slots uses up one link.
    /// </summary>
    private void Chain<TStrike>(Vector3 rOriPos, GameObject rOriObj, float rRadius, int rLinkAmount, TStrike rStrike)
        where TStrike : struct, IStrike
    {
        var results = mFreeQueries.Count > 0 ? mFreeQueries.Pop() : [];
        var at = new Vector2(rOriPos.X, rOriPos.Y);
        Physics.OverlapCircleCandidates(at, rRadius, results, Layers.MaskOf(Layers.Monster));
        FirstTouching(results, at, rRadius, rLinkAmount);
        var previous = rOriPos;
        for (var i = 0; i < results.Count && i < rLinkAmount; i++)
        {
            var collider = results[i];
            if (ReferenceEquals(collider.GameObject, rOriObj))
                continue;
            if (ActorField.TargetOf(collider.GameObject) is not { } target)
                continue;
            var centre = target.Center.Position;
            rStrike.Strike(target);
            rStrike.Draw(previous, target);

            previous = centre;
        }
        results.Clear();
        mFreeQueries.Push(results);
        AudioManager.Instance?.PlayAudio(EAudioType.LemonAttack, LightningSoundPriority);
    }

    /// <summary>
    /// Leaves in the list, oldest first, the first colliders of the circle's overlap results: the chain walks a
    /// few slots, and a crowd heaped at the door fills the circle with over a hundred, so only the oldest of the
    /// candidates are tested against the circle. Each round gathers in one pass as many of the oldest untested
    /// candidates as slots are left, and tests them oldest first; a round that fills no slot short leaves no
    /// other round, so the candidates are tested in the very order a search for the oldest one by one would.
    /// </summary>
    private static void FirstTouching(List<Collider> rCandidates, Vector2 rAt, float rRadius, int rSlots)
    {
        var taken = 0;
        var end = rCandidates.Count;
        while (taken < rSlots && taken < end)
        {
            var window = GatherOldest(rCandidates, taken, end, Math.Min(rSlots - taken, end - taken));
            var rest = taken + window;
            for (var i = taken; i < rest; i++)
            {
                var c = rCandidates[i];
                if (Physics.CircleTouches(c, rAt, rRadius))
                    rCandidates[taken++] = c;
            }
            // The candidates out of the circle are dropped, and the untested close up behind the slots filled.
            if (taken < rest)
            {
                for (var i = rest; i < end; i++)
                    rCandidates[taken + i - rest] = rCandidates[i];
                end -= rest - taken;
            }
        }
        rCandidates.RemoveRange(taken, rCandidates.Count - taken);
    }

    /// <summary>
    /// Puts the <paramref name="rCount"/> oldest colliders of the list's range at its front, oldest first, in one
    /// pass that keeps them sorted as it goes; the others stay behind them in some order.
    /// </summary>
    private static int GatherOldest(List<Collider> rList, int rFrom, int rEnd, int rCount)
    {
        var filled = 0;
        for (var i = rFrom; i < rEnd; i++)
        {
            var c = rList[i];
            int at;
            if (filled < rCount)
            {
                at = rFrom + filled++;
                rList[i] = rList[at];
            }
            else if (c.Id < rList[rFrom + rCount - 1].Id)
            {
                at = rFrom + rCount - 1;
                rList[i] = rList[at];
            }
            else
                continue;
            while (at > rFrom && rList[at - 1].Id > c.Id)
            {
                rList[at] = rList[at - 1];
                at--;
            }
            rList[at] = c;
        }
        return filled;
    }

    /// <summary>The lemon's own numbers on this monster, times the actor's extra shots.</summary>
    private static void LightningDamage(IActorTarget rMonster, BaseActor rActor)
    {
        var fire = FruitAbilityCalculate.CalculateFireMomentAbility(rActor, EFruitType.Lemon);
        var hit = FruitAbilityCalculate.CalculateTouchMonsterMomentAbility(rMonster, fire);
        hit.ATK += hit.ATK * rActor.MultipleAttackCount;
        rMonster.BeAttackedByActor(hit, rActor);
    }

    private static void DrawPooledLink(Vector3 rFrom, IActorTarget rMonster)
    {
        if (!rMonster.GameObject.Exists())
            return;
        var centre = rMonster.Center.Position;
        var effect = EffectManager.Instance?.PlayEffectByPool(EffectType.LightningEffect, centre, Quaternion.Identity);
        if (effect is null)
            return;
        Stretch(effect.GameObject, effect.systemRender as ParticleSystem, rFrom, centre);
    }

    private static void DrawCopiedLink(Vector3 rFrom, IActorTarget rMonster)
    {
        var template = AbilityManager.Instance?.lightningEffect;
        if (template is null || !rMonster.GameObject.Exists())
            return;
        var centre = rMonster.Center.Position;
        var copy = EngineObject.Instantiate(template);
        copy.Transform.Position = centre;
        copy.SetActive(true);
        var first = copy.Transform.Children.Count > 0 ? copy.Transform.Children[0] : null;
        Stretch(copy, first?.GameObject.GetComponent<ParticleSystem>(), rFrom, centre);
        EngineObject.Destroy(copy, TriggeredLinkSeconds);
    }

    /// <summary>The link's up axis points back to the previous point and its length is the flat distance.</summary>
    private static void Stretch(GameObject rLink, ParticleSystem? rRenderer, Vector3 rFrom, Vector3 rCentre)
    {
        var back = rFrom - rCentre;
        if (back.LengthSquared() > 1e-10f)
            rLink.Transform.Rotation = Rotations.FromToRotation(Vector3.UnitY, Vector3.Normalize(back));
        var length = Vector2.Distance(new(rFrom.X, rFrom.Y), new(rCentre.X, rCentre.Y));
        rRenderer?.LengthScale = length;
        rLink.GetComponent<ChainLink>()?.SetLength(length);
    }
}
