using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Monsters;
using Pipguard.Game.Tests.Data.Startup;

namespace Pipguard.Game.Tests.Monsters.Roster;

/// <summary>
/// The real game in a battle whose one wave is the monster under test (and, for a boss that calls its wave's
/// monsters, one blob beside it), with a home too strong to fall. It tells what the field has seen each frame.
/// </summary>
internal sealed class RosterBattle : IDisposable
{
    public const float HomeHp = 10_000_000f;

    private readonly LaunchHost mGame = new(cartoonSeen: true);

    public RosterBattle(int rId, int[] rWave)
    {
        Id = rId;
        mGame.Host.FailOnErrorLog = false;
        mGame.Start();
        mGame.RunToGameScene();
        mGame.Run(1f);
        GameManager.Instance!.GameStart(false);
        mGame.Host.Frame();
        MonsterManager.Instance!.UseWaves(
            new MonsterCreateExcelData
            {
                MonsterCreateInfos =
                [
                    new MonsterWaveCreateInfo
                    {
                        MonsterAmount = rWave.Length,
                        CostTime = 0.2f * rWave.Length,
                        NextWaveTime = 1f,
                        CreateMonsterId = rWave,
                        CreateMonsterCount = [.. rWave.Select(_ => 1)],
                        CreateMonsterHp = [.. rWave.Select(_ => 0)],
                    },
                ],
            }
        );
        Field.Init();
        Assert.IsType<ViewGamingPanel>(GameManager.Instance.GamingPanel).CloseUpgradePage();
        GameManager.Instance.GameGaming();
        Home.MaxHP = (int)HomeHp;
        Home.CurHP = HomeHp;
        Home.CurArmorValue = 0f;
    }

    public int Id { get; }
    public LevelManager Field => LevelManager.Instance!;
    public ConstructionHome Home => Field.ConstructionHome!;
    public EGameStatus Status => GameManager.Instance!.CurStatus;

    /// <summary>The monster under test, once the wave has made it.</summary>
    public BaseMonster? Main { get; private set; }

    public float Seconds { get; private set; }

    public bool HomeHurt => Home.CurHP < HomeHp;

    /// <summary>Ids of every summoned monster seen on the field, once each object.</summary>
    public List<int> Summoned { get; } = [];

    private readonly HashSet<BaseMonster> mSeen = [];

    public IEnumerable<BaseMonster> Alive =>
        Field.AllAliveMonster.OfType<BaseMonster>().Where(m => m.Exists() && !m.IsDead);

    public T? Find<T>()
        where T : Component => mGame.World.FindObjectOfType<T>();

    public BaseMonster? Spawn(int rId, Vector3 rAt)
    {
        var made = MonsterManager.Instance!.CreateMonsterById(rId) as BaseMonster;
        if (made is null)
            return null;
        made.Transform.Position = rAt;
        made.Init(0, true, 0f);
        return made;
    }

    public void Frame()
    {
        mGame.Host.Frame();
        Seconds += 1f / 60f;
        foreach (var m in Field.AllAliveMonster.OfType<BaseMonster>())
        {
            if (!mSeen.Add(m))
                continue;
            if (Main is null && m.monsterId == Id && !m.IsDerivativeMonster)
            {
                Main = m;
                Seconds = 0f;
            }
            else if (m.IsDerivativeMonster)
                Summoned.Add(m.monsterId);
        }
    }

    public void Dispose() => mGame.Dispose();
}
