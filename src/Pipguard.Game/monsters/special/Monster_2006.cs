/*
 * One routine, started in OnStart, drives the whole cycle: rise, stay above, dig, stay buried,
 * rise again. It never sets the monster's state, only reads it at two points of each round, and
 * leaving Move ends the loop. ReduceDamage and the look's active flag mark the buried phase, while
 * the rest pose saved at the start anchors every tween.
 */
using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Engine.Content;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.Tweening;

namespace Pipguard.Game.Monsters;

/// <summary>
/// The burrower: a while above ground, then it digs in and walks on buried, taking almost no damage and dropped
/// as a target, and comes out again; it stops burrowing once it leaves its walk.
/// </summary>
public class Monster_2006 : BaseMonster
{
    public const string HidePath = "Eff/Hide";
    public const string ShowPath = "Eff/Show";
    public const float AboveTime = 5f;
    public const float BuriedTime = 3f;
    public const float BuriedReduce = 0.99f;

    [Setting]
    public ParticleSystem? hideEffect;

    [Setting]
    public ParticleSystem? showEffect;

    [Setting]
    public float digDuration = 0.5f;

    [Setting]
    public float digOffsetY = -0.5f;

    [Setting]
    public float digScaleChange = 0.7f;

    private Transform? mLook;
    private Vector3 mLookScale;
    private Vector3 mLookPos;

    protected override void OnStart() => StartRoutine(MonsterSkill_2006());

    public void ShowMonster_2006() => ReduceDamage = 0f;

    public void HideMonster_2006()
    {
        ReduceDamage = BuriedReduce;
        MonsterBattle.Current?.ActorLostTarget(this);
    }

    /// <summary>
    /// False until the routine has found the look.
    /// </summary>
    public bool IsBuried => mLook is { } look && !look.GameObject.ActiveSelf;

    private static ParticleSystem? MakeEffect(string rPath, Vector3 rAt, Transform? rParent)
    {
        var template = AssetCatalog.Of(World.Current)?.Template(AssetCatalog.TemplateName(rPath));
        if (template is null)
            return null;
        var made = rParent is null ? EngineObject.Instantiate(template) : EngineObject.Instantiate(template, rParent);
        made.Transform.Position = rAt;
        return made.GetComponent<ParticleSystem>();
    }

    private IEnumerator MonsterSkill_2006()
    {
        var d = digDuration;
        // The hide effect is a child and travels with the monster; the show effect has no parent,
        // so it stays where the monster surfaced.
        if (hideEffect is null)
        {
            hideEffect = MakeEffect(HidePath, Transform.Position, Transform);
            showEffect = MakeEffect(ShowPath, Transform.Position, null);
        }
        mLook = GetComponentInChildren<Animator>(true)?.Transform;
        // Without an Animator there is no look to hide, so the monster never burrows.
        if (mLook is null)
            yield break;
        mLookScale = mLook.LocalScale;
        mLookPos = mLook.LocalPosition;
        ComeOut();
        if (mCurMonsterState == EMonsterState.Move)
        {
            while (true)
            {
                // The two waits add up to half of digDuration, the length of the rise tween: 0.125
                // + 0.125 = 0.25 s at the default 0.5. Only then does full damage return.
                yield return Wait.Seconds(d * 0.25f);
                showEffect?.Stop();
                yield return Wait.Seconds(d * 0.5f - d * 0.25f);
                ReduceDamage = 0f;
                yield return Wait.Seconds(AboveTime);
                if (mCurMonsterState != EMonsterState.Move)
                {
                    ComeOut();
                    break;
                }
                hideEffect?.Play();
                showEffect?.Stop();
                var dig = Tween
                    .Sequence()
                    .Append(mLook.LocalMoveY(mLookPos.Y + digOffsetY, d * 0.5f).SetEase(Ease.InQuad))
                    .Join(mLook.Scale(mLookScale * digScaleChange, d * 0.5f).SetEase(Ease.InQuad))
                    .SetTarget(mLook);
                // The look is hidden only after the dig tween ends, or the sinking would be cut
                // short.
                yield return dig.WaitForCompletion();
                mLook.GameObject.SetActive(false);
                HideMonster_2006();
                yield return Wait.Seconds(BuriedTime);
                // Rising comes before the state check, so a monster that left its walk while
                // buried is still made visible.
                ComeOut();
                if (mCurMonsterState != EMonsterState.Move)
                    break;
            }
        }
        // Reached from either break, or directly when the monster was not walking at the start;
        // clears the damage reduction and restores the rest pose.
        yield return Wait.Seconds(d * 0.25f);
        showEffect?.Stop();
        ReduceDamage = 0f;
        if (mLook.Exists())
        {
            mLook.LocalPosition = mLookPos;
            mLook.LocalScale = mLookScale;
        }
    }

    private void ComeOut()
    {
        if (mLook is null)
            return;
        // Starts from the dug pose even if the look was at rest, so each rise plays in full from
        // the same depth and size.
        mLook.LocalPosition = mLookPos + new Vector3(0f, digOffsetY, 0f);
        mLook.LocalScale = mLookScale * digScaleChange;
        if (showEffect.Exists())
        {
            // Moved here on each rise, since the monster has walked on since the last one.
            showEffect!.Transform.Position = Transform.Position;
            showEffect.Play();
        }
        hideEffect?.Stop();
        mLook.GameObject.SetActive(true);
        Tween
            .Sequence()
            .Append(mLook.LocalMoveY(mLookPos.Y, digDuration * 0.5f).SetEase(Ease.OutQuad))
            .Join(mLook.Scale(mLookScale, digDuration * 0.5f).SetEase(Ease.OutQuad))
            .SetTarget(mLook);
    }
}
