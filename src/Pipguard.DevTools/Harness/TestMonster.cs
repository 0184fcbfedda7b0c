using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Game.Monsters;

namespace Pipguard.DevTools.Harness;

/// <summary>
/// A target that stands where it is put and, once low on the field, plays its attack every two seconds without
/// hurting the home: for watching an attack and the hits on a monster side by side.
/// </summary>
public sealed class TestMonster : BaseMonster
{
    /// <summary>Seconds between two attack plays.</summary>
    public const float AttackInterval = 2f;

    /// <summary>Below this height the monster counts as low on the field.</summary>
    public const float LowHeight = -3f;

    private float mTestCountTime;
    private Animator? mTestAnimator;

    public Animator? TestAnimator => mTestAnimator;

    protected override void OnStart()
    {
        base.OnStart();
        mTestAnimator = GameObject.GetComponentInChildren<Animator>(includeInactive: true);
    }

    public override void StepUpdate()
    {
        if (Transform.Position.Y >= LowHeight)
            return;
        mTestCountTime += Time.FixedDeltaTime;
        if (mTestCountTime < AttackInterval)
            return;
        mTestCountTime = 0f;
        mTestAnimator?.SetTrigger(AttackTrigger);
    }

    /// <summary>
    /// A template of this monster from a plain monster's template: the same body, look and settings, with this
    /// behaviour in place of the walk.
    /// </summary>
    public static TestMonster TemplateFrom(BaseMonster rPlain)
    {
        var template = InstantiateTemplate(rPlain.GameObject);
        var plain = template.GetComponent<BaseMonster>()!;
        var test = new TestMonster();
        template.AddComponent(test);
        SettingFields.Copy(plain, test, new CloneMap());
        World.Current!.DestroyImmediate(plain);
        return test;
    }
}
