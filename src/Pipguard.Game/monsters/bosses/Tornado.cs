/*
 * Runs two countdowns in each step: stayTime ends the tornado, and createTimer drops the next dart
 * and is then drawn anew. Once stayTime is spent, mDone stops both, while a shrink tween runs on
 * and destroys the object when it completes.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Tweening;

namespace Pipguard.Game.Monsters;

/// <summary>A roaming tornado that drops wind darts every little while and blows itself out after its time.</summary>
public sealed class Tornado : Component
{
    public const int DartId = 4004;
    public const float RoamHalfWidth = 8f;
    public const float RoamMinY = -3f;
    public const float RoamMaxY = 8f;
    public const float ShrinkTime = 0.5f;
    public const float DartGrowTime = 0.3f;

    [Setting]
    public float stayTime = 5f;

    [Setting]
    public bool isSmallTornado;

    [Setting]
    public float createDelay = 1f;

    public float _minDelay;
    public float _maxDelay;
    public float createTimer;
    private bool mDone;

    protected override void OnStart()
    {
        (_minDelay, _maxDelay) = isSmallTornado ? (0.8f, 1.5f) : (0.3f, 0.8f);
        // A small tornado waits about 1.15 seconds on average against 0.55, so in 5 seconds it
        // drops roughly 4 darts, not 9. The first dart waits a full draw too.
        createDelay = createTimer = Rng.Game.Range(_minDelay, _maxDelay);
    }

    protected override void OnStep()
    {
        if (mDone)
            return;
        stayTime -= Time.FixedDeltaTime;
        createTimer -= Time.FixedDeltaTime;
        if (stayTime <= 0f)
        {
            // Set before the tween starts, so later steps can't start a second one. This step
            // still goes on and may drop a last dart.
            mDone = true;
            Transform
                .Scale(0f, ShrinkTime)
                .SetEase(Ease.InBack)
                .SetTarget(GameObject)
                .OnComplete(() => Destroy(GameObject));
        }
        if (createTimer > 0f)
            return;
        var dart = MonsterBattle.Current?.CreateMonsterById(DartId);
        if (dart is not null)
        {
            dart.Transform.Position =
                Transform.Position + new Vector3(Rng.Game.Range(-0.3f, 0.8f), Rng.Game.Range(1f, 2f), 0f);
            dart.Init(0, true, 0f);
            dart.Transform.LocalScale = Vector3.Zero;
            dart.Transform.Scale(1f, DartGrowTime).SetTarget(dart.GameObject);
        }
        // Redrawn even when no dart was made, so a failed creation is tried again after a full
        // delay, not at the next step.
        createDelay = createTimer = Rng.Game.Range(_minDelay, _maxDelay);
    }
}
