/*
 * Runs a ground trap that stays idle until a touch. Init resets the state, prepares the crack
 * picture and particles, and starts the grow-in, whose callback plays the appear effect.
 * TouchMonster only sets startAttack; from then on OnStep animates the crack, calls CreateDamage
 * at each interval and counts timer down, and at zero plays the disappear effect and hands the
 * trap back to its actor. monstersInArea carries the circle's occupants from one tick to the next,
 * so CreateDamage can tell newcomers from monsters already inside.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Engine.Content;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.Tweening;
using Pipguard.Game.Actors;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Bullets;

/// <summary>
/// An earthquake of its actor's queue: grows in, waits for the first monster to step on it, then shakes for its
/// duration, hurting and stunning everything in its circle each tick and sending one Lemon chain; its crack pulses
/// and wobbles. A quake nobody touches waits for ever.
/// </summary>
public sealed class TrapBullet_50005 : BaseBullet
{
    public const string CrackChildName = "GroundCrack";
    public const string CrackSprite = "Effects/GroundCrack";
    public const string FallbackSprite = "Effects/Circle";
    public const string GroundLayer = "Ground";
    public const float GrowSeconds = 0.2f;
    public const float AppearSeconds = 0.3f;
    public const float PulseGrowth = 0.2f;
    public const float PulseFade = 0.3f;
    public const float SettleRate = 3f;
    public const float WobbleDegrees = 2f;
    public const float WobbleRate = 10f;
    public const float NormalEmission = 10f;
    public const float SuperEmission = 30f;
    public const float SuperCrackScale = 1.2f;
    public static readonly Color SuperCrackColor = new(1f, 0.5f, 0f, 0.7f);
    public static readonly Color NormalCrackColor = new(0.8f, 0.8f, 0.2f, 0.5f);

    [Setting]
    public float aliveTime = 5f;

    [Setting]
    public float createDamageTime = 0.3f;

    [Setting]
    public float pulseDuration = 0.5f;

    private float timer;
    private Actor50005? mActor50005;
    private ParticleSystem? mParticleSystem;
    private float createDamageTimer;
    private bool startAttack;
    private bool lightningTriggered;
    private readonly HashSet<IActorTarget> monstersInArea = [];
    private SpriteRenderer? groundCrackRenderer;
    private float pulseTimer;
    private bool isPulsing;
    private Vector3 originalScale;
    private Color originalColor;
    private bool isSuperAttack;

    private readonly List<Collider> mScratch = [];
    private readonly List<IActorTarget> mQuery = [];
    private readonly HashSet<IActorTarget> mFound = [];

    public bool HasTriggered => startAttack;

    public float TimeLeft => timer;

    public void Init(Actor50005 rActor, bool inSkill)
    {
        mActor50005 = rActor;
        TakeFromActor(rActor);
        startAttack = false;
        lightningTriggered = false;
        // Stays at the full time until startAttack is set, as OnStep returns before the countdown.
        timer = aliveTime;
        mParticleSystem ??= GetComponentInChildren<ParticleSystem>(true);
        // Must come before GrowIn: the appear effect tweens toward the originalScale and
        // originalColor recorded here.
        InitializeVisualEffects(inSkill);
        SetEffectState(inSkill);
        // Starts full, so the first step after the touch does damage at once instead of a whole
        // interval later.
        createDamageTimer = createDamageTime;
        monstersInArea.Clear();
        GrowIn(
            GrowSeconds,
            () =>
            {
                AudioManager.Instance?.PlayAudio(EAudioType.AvocadoAttack, FiveKit.SoundPriority);
                CreateEarthquakeAppearEffect();
            }
        );
        isSuperAttack = inSkill;
    }

    public override void TouchMonster(IActorTarget rMonster)
    {
        if (FiveShot.Touching(this, rMonster))
            startAttack = true;
    }

    protected override void OnStep()
    {
        if (!startAttack)
            return;
        var dt = Time.DeltaTime;
        UpdateVisualEffects();
        createDamageTimer += dt;
        if (createDamageTimer >= createDamageTime)
        {
            // Back to zero, not down by one interval: time over the mark is dropped, so a long
            // step gives one tick, not several.
            createDamageTimer = 0f;
            CreateDamage();
            // Renews the stun of the monsters still inside; outside a super attack CreateDamage
            // itself stuns only newcomers.
            foreach (var m in monstersInArea)
                ApplyStunEffect(m);
        }
        timer -= dt;
        if (timer > 0f)
            return;
        AudioManager.Instance?.PlayAudio(EAudioType.MonsterBeAttacked, FiveKit.SoundPriority);
        monstersInArea.Clear();
        CreateEarthquakeDisappearEffect();
        mActor50005?.AddBulletToPool(this);
    }

    /// <summary>One tick: everything in the circle is hurt (floored, no multiplier) and a newcomer stunned.</summary>
    public override void CreateDamage()
    {
        // The collider radius is scaled by the trap's own X scale: 1.5 at scale 2 reaches 3.
        // Without a circle collider the product is null and the radius is 1, unscaled.
        var radius = (Collider as CircleCollider)?.Radius * Transform.LocalScale.X ?? 1f;
        FiveShot.InCircle(Transform.Position, radius, mScratch, mQuery);
        mFound.Clear();
        var actor = mActor50005;
        foreach (var m in mQuery)
        {
            mFound.Add(m);
            var record = GetAttackAbility(EFruitType.Watermelon);
            var super = actor is { mIsSuperAttacking: true };
            // Overwrites ATK with the scaled value rounded down: 15 at a coefficient of 1.5 is
            // 22.5 and becomes 22.
            record.ATK = (int)MathF.Floor(NumberedHits.Coefficient(actor, super) * record.ATK);
            // The flag is cleared only in Init, so one activation sends one chain, from the first
            // monster in the query.
            if (!lightningTriggered)
            {
                lightningTriggered = true;
                FruitHits.LemonChain(this, m);
            }
            if (actor is not null)
                m.BeAttackedByActor(record, actor);
            // A super attack stuns at every tick; otherwise only a monster missing from the last
            // tick's set counts as new.
            if (isSuperAttack || !monstersInArea.Contains(m))
            {
                monstersInArea.Add(m);
                ApplyStunEffect(m);
            }
            FiveShot.Effect(EffectType.Hit, NumberedHits.InFront(Transform.Position));
        }
        // Forgets monsters that left the circle, so one that comes back is a newcomer again.
        monstersInArea.RemoveWhere(m => !mFound.Contains(m));
        mQuery.Clear();
    }

    public void ApplyStunEffect(IActorTarget? monster)
    {
        if (monster is null || !monster.GameObject.Exists())
            return;
        FiveShot.StatusHit(monster, mActor50005, EAttackSpecialState.Stun);
    }

    public void InitializeVisualEffects(bool inSkill)
    {
        groundCrackRenderer ??= GetComponentInChildren<SpriteRenderer>(true) ?? MakeCrack();
        if (groundCrackRenderer is null)
            return;
        var scale = inSkill ? SuperCrackScale : 1f;
        // Scale and colour are written before they are recorded as originals: the disappear effect
        // shrinks a used crack to zero, and recording that would leave the next pulses without
        // size.
        groundCrackRenderer.Transform.LocalScale = new Vector3(scale, scale, 1f);
        groundCrackRenderer.Color = inSkill ? SuperCrackColor : NormalCrackColor;
        originalScale = groundCrackRenderer.Transform.LocalScale;
        originalColor = groundCrackRenderer.Color;
        pulseTimer = 0f;
        isPulsing = true;
    }

    private SpriteRenderer? MakeCrack()
    {
        var go = new GameObject(CrackChildName, Transform);
        go.Transform.LocalPosition = Vector3.Zero;
        var sr = go.AddComponent<SpriteRenderer>();
        var catalog = AssetCatalog.Of(World.Current);
        sr.Sprite = catalog?.Sprite(CrackSprite) ?? catalog?.Sprite(FallbackSprite);
        sr.SortingLayer = GroundLayer;
        sr.SortingOrder = 1;
        return sr;
    }

    public void SetEffectState(bool inSkill)
    {
        if (mParticleSystem is not null)
            mParticleSystem.RateOverTime = inSkill ? SuperEmission : NormalEmission;
    }

    public void UpdateVisualEffects()
    {
        if (groundCrackRenderer is not { } crack)
            return;
        var dt = Time.DeltaTime;
        pulseTimer += dt;
        var t = pulseTimer;
        if (isPulsing)
        {
            if (t >= pulseDuration)
            {
                pulseTimer = t = 0f;
                isPulsing = false;
            }
            // A half sine over pulseDuration: with 0.5 s it is 0 at the start, 1 at 0.25 s and 0
            // at the end. At the peak a normal crack is 1.2 times its size and its alpha falls
            // from 0.5 to 0.35.
            var s = Math.Clamp(MathF.Sin(t / pulseDuration * MathF.PI), 0f, 1f);
            crack.Transform.LocalScale = originalScale * (1f + PulseGrowth * s);
            var a = originalColor.A;
            crack.Color = originalColor with { A = a - PulseFade * a * s };
        }
        else
        {
            // The rest lasts half a pulse, so with 0.5 s a full cycle takes about 0.75 s.
            if (t >= 0.5f * pulseDuration)
            {
                pulseTimer = 0f;
                isPulsing = true;
            }
            // Covers a share of the remaining way: 6 % for a step of 0.02 s. The clamp keeps a
            // step of over a third of a second from overshooting.
            var k = Math.Clamp(dt * SettleRate, 0f, 1f);
            crack.Transform.LocalScale = Vector3.Lerp(crack.Transform.LocalScale, originalScale, k);
            crack.Color = Color.Lerp(crack.Color, originalColor, k);
        }
        crack.Transform.LocalRotation = Rotations.Euler(0f, 0f, WobbleDegrees * MathF.Sin(WobbleRate * Time.GameTime));
    }

    public void CreateEarthquakeAppearEffect()
    {
        if (groundCrackRenderer is not { } crack)
            return;
        // Starts from nothing; OutBack passes originalScale a little before settling on it.
        crack.Transform.LocalScale = Vector3.Zero;
        crack.Transform.Scale(originalScale, AppearSeconds).SetEase(Ease.OutBack);
        crack.Color = originalColor with { A = 0f };
        FadeCrack(crack, originalColor.A);
        mParticleSystem?.Play();
        FiveShot.Effect(EffectType.AvocadoExplode, Transform.Position);
    }

    private static void FadeCrack(SpriteRenderer rCrack, float rTo) =>
        Tween.To(() => rCrack.Alpha, a => rCrack.Alpha = a, rTo, AppearSeconds).SetTarget(rCrack.Transform);

    public void CreateEarthquakeDisappearEffect()
    {
        if (groundCrackRenderer is not { } crack)
            return;
        // Ends at zero scale and alpha; InitializeVisualEffects sets both again on the next Init.
        crack.Transform.Scale(Vector3.Zero, AppearSeconds).SetEase(Ease.InBack);
        FadeCrack(crack, 0f);
        mParticleSystem?.Stop();
    }
}
