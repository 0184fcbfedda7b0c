using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;

namespace Pipguard.Game.Monsters;

/// <summary>
/// The projectile of ranged monsters, pooled by the battle: it flies along its up direction, and on reaching the
/// home deals its shooter's blow. A bullet whose shooter has died still flies and returns to the pool, harmless.
/// </summary>
public sealed class MonsterBullet : Component
{
    public const float DefaultMoveSpeed = 10f;

    /// <summary>A bullet that fell this low missed everything.</summary>
    public const float LostBelowY = -20f;

    /// <summary>Fired down the field: the up direction turned half a turn about the view axis.</summary>
    public const float FireAngle = 180f;

    [Setting]
    public float moveSpeed = DefaultMoveSpeed;

    public BaseMonster? currentMonster;

    public List<MonsterBulletInfo> allBullets = [];

    protected override void OnCreate()
    {
        allBullets = [];
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.GetComponent<MonsterBulletInfo>() is { } info)
                allBullets.Add(info);
        }
    }

    public void Init(BaseMonster monster)
    {
        currentMonster = monster;
        ShowBullet(monster.monsterId);
        Transform.Rotation = Rotations.Euler(0f, 0f, FireAngle);
    }

    /// <summary>Shows the shooter's own look and hides every other, even one left on by a previous shooter.</summary>
    public void ShowBullet(int monsterId)
    {
        var matched = false;
        foreach (var info in allBullets)
        {
            var show = !matched && info.monsterId == monsterId;
            info.GameObject.SetActive(show);
            if (show)
            {
                matched = true;
                moveSpeed = info.speed;
            }
        }
    }

    protected override void OnStep()
    {
        var up = Transform.Up;
        var position = Transform.Position + up * (moveSpeed * Time.FixedDeltaTime);
        Transform.Position = position;
        var battle = MonsterBattle.Current;
        var hit = Physics.Raycast(
            new Vector2(position.X, position.Y),
            new Vector2(up.X, up.Y),
            battle?.MonsterRadius ?? 0f,
            Layers.MaskOf(Layers.PlayerHome)
        );
        if (hit is not null)
        {
            if (currentMonster.Exists())
                currentMonster!.CreateDamage();
            Recycle(battle);
            return;
        }
        if (position.Y < LostBelowY)
            Recycle(battle);
    }

    private void Recycle(IMonsterBattle? rBattle)
    {
        if (rBattle is not null)
            rBattle.RecycleBullet(this);
        else
            GameObject.SetActive(false);
    }
}
