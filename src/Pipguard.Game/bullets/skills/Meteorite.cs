using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Engine.Tweening;
using Pipguard.Game.Monsters;

namespace Pipguard.Game.Bullets;

/// <summary>
/// A meteorite dropped on a monster: its rock falls from above onto the spot, and on landing every monster near
/// the spot takes one plain hit. It goes a moment later, once the blast has shown.
/// </summary>
public sealed class Meteorite : Component
{
    public const float FallHeight = 7f;
    public const float FallTime = 0.45f;
    public const float LingerTime = 1f;

    [Setting]
    public float mRadius = 1f;

    [Setting]
    public Transform? rock;

    [Setting]
    public GameObject? blast;

    public int mDamage = 10;
    private PlainHit mAttackAbility = new(10);

    public void Init(int rDamage)
    {
        mDamage = rDamage;
        mAttackAbility = new PlainHit(rDamage);
        blast?.SetActive(false);
        if (rock is null)
        {
            Explode();
            return;
        }
        rock.LocalPosition = new Vector3(0f, FallHeight, 0f);
        rock.LocalMove(Vector3.Zero, FallTime).SetEase(Ease.InQuad).SetTarget(GameObject).OnComplete(Explode);
    }

    public void Explode()
    {
        var at = new Vector2(Transform.Position.X, Transform.Position.Y);
        foreach (var collider in Physics.OverlapCircleAll(at, mRadius, Layers.MaskOf(Layers.Monster)))
        {
            if (collider.GameObject.GetComponent<BaseMonster>() is { } monster)
                monster.BeAttacked(mAttackAbility);
        }
        rock?.GameObject.SetActive(false);
        blast?.SetActive(true);
        Destroy(GameObject, LingerTime);
    }
}
