using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Bullets;

/// <summary>
/// One beam of the battle's beam pool: a blue and a yellow picture, turned toward a point and stretched to reach
/// it. The pictures are drawn for a beam of <see cref="PictureLength"/> units at scale 1.
/// </summary>
public sealed class Laser : Component
{
    public const float PictureLength = 12.43f;

    /// <summary>A piercing beam is measured against a slightly shorter picture.</summary>
    public const float PiercePictureLength = 12.4f;

    /// <summary>Used when the battle has no monster manager to say how wide a monster is.</summary>
    public const float DefaultMonsterRadius = 0.7f;

    [Setting]
    public GameObject? blueObj;

    [Setting]
    public GameObject? yellowObj;

    /// <summary>
    /// Remembered only: a beam hung under its weapon's object would be destroyed with the actor while the pool still
    /// lists it.
    /// </summary>
    public Transform? parent;

    public bool IsBlue => blueObj?.ActiveSelf ?? false;

    public void Init(bool rIsBlue, Transform? rParent)
    {
        blueObj?.SetActive(rIsBlue);
        yellowObj?.SetActive(!rIsBlue);
        parent = rParent;
    }

    /// <summary>Turns toward the point and reaches it, stopping a monster's radius short.</summary>
    public void RefreshPos(Vector3 rPos)
    {
        TurnToward(rPos);
        Stretch((Vector3.Distance(Transform.Position, rPos) - MonsterRadius) / PictureLength);
    }

    /// <summary>Turns toward the monster's centre and stretches to a given length.</summary>
    public void PiercePos(IActorTarget rMonster, float rLength)
    {
        TurnToward(rMonster.Center.Position);
        Stretch((rLength - MonsterRadius) / PiercePictureLength);
    }

    private static float MonsterRadius => Monsters.MonsterBattle.Current?.MonsterRadius ?? DefaultMonsterRadius;

    private void TurnToward(Vector3 rPos) =>
        FruitHits.FaceAlong(Transform, new Vector2(rPos.X - Transform.Position.X, rPos.Y - Transform.Position.Y));

    private void Stretch(float rLengthScale)
    {
        var world = Transform.LossyScale;
        Transform.LocalScale = new Vector3(world.X, MathF.Max(0f, rLengthScale), world.Z);
    }
}
