/*
 * Spawns a maze level's monsters wave by wave and counts them off until the level is won. Register
 * loads the wave rows; Init then clamps the wave index against them and gathers the boss ids, so
 * it has to come after. CreateCurWaveMonster flattens the current row into a list of ids, and a
 * routine draws from that list at random, one per SpawnGap. ProgressGrow counts each finished
 * monster and compares mProgressCount with the running totals of CurWaveAllMonster to decide when
 * mCurWaveIndex moves on.
 */
using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

/// <summary>
/// The maze's waves: each wave's monsters enter one a second when the player starts it, and the wave is cleared
/// once every one of them has died or walked into the home. The last cleared wave wins the maze level.
/// </summary>
public sealed class WaveMonsterManager : SingletonComponent<WaveMonsterManager>, IMazeWaveRewards
{
    public const float SpawnGap = 1f;
    public const float EndlessHpGrowth = 0.2f;

    /// <summary>
    /// Compared with totals over the waves so far, not with one wave's amount: when play starts at
    /// wave index w, it has to start at CurWaveAllMonster(w - 1).
    /// </summary>
    public int mProgressCount;
    public int mCurWaveIndex;
    public MonsterInfoExcelData? mMonsterInfoData;
    public MazeDefenseGameWaveData? mCurWaveCreateInfo;
    public readonly List<int> bossMonsterId = [];
    public int[][] maxLevelMonsterWaveHp = [];
    public MazeDefenseGameExcelData? mPathGameExcelData;
    public readonly List<int> currentWaveMonsterIdList = [];

    public int CurWaveIndex => mCurWaveIndex;

    private MazeDefenseGameWaveData[] Rows => mPathGameExcelData?.allMazeDefenseGameWaveData ?? [];

    public IReadOnlyList<(ERewardType Type, string Id, int Amount)> WaveRewards =>
        [.. Rows.Select(r => (r.RewardType, r.RewardID, r.RewardAmount))];

    protected override void Register()
    {
        base.Register();
        if (!IsRegisteredInstance)
            return;
        World.Current?.SetService<IMazeWaveRewards>(this);
        var maps = Math.Max(1, MazeDefenseGameManager.Instance?.mMaxMapAmount ?? 1);
        mMonsterInfoData = ExcelDataManager.Instance?.LoadMonsterInfo();
        var layout = MazeDefenseGameExcelData.LayoutOf(GameData.MazeDefenseGameLevel, maps);
        // Integer division groups the layouts into blocks of maps: with 10 maps, layouts 1 to 10
        // load set 1 and layout 11 loads set 2.
        mPathGameExcelData = MazeDefenseGameExcelData.LoadWaves((layout - 1) / maps + 1);
        maxLevelMonsterWaveHp = [.. Rows.Select(r => r.CreateMonsterHp.Take(r.CreateMonsterId.Length).ToArray())];
    }

    public void Init()
    {
        // Clearing the last wave leaves the index one past the end, and this brings it back onto a
        // row. The inner Max keeps the upper bound at 0 without rows, since Clamp throws when its
        // maximum is below its minimum.
        mCurWaveIndex = Math.Clamp(mCurWaveIndex, 0, Math.Max(0, Rows.Length - 1));
        bossMonsterId.Clear();
        foreach (var row in mMonsterInfoData?.MonsterInfoList ?? [])
        {
            if (row.ID is >= 3000 and <= 3999)
                bossMonsterId.Add(row.ID);
        }
    }

    public void CreateCurWaveMonster()
    {
        // Has to come before the routine, which reads its amount from mCurWaveCreateInfo. Ids of
        // an earlier wave that were not drawn yet are dropped here.
        LoadMonsterCreateWave();
        StartRoutine(CreateAllMonsters());
    }

    public void LoadMonsterCreateWave()
    {
        currentWaveMonsterIdList.Clear();
        mCurWaveCreateInfo = mCurWaveIndex >= 0 && mCurWaveIndex < Rows.Length ? Rows[mCurWaveIndex] : null;
        if (mCurWaveCreateInfo is not { } row)
            return;
        // Ids 1001 and 1002 with counts 2 and 1 give 1001, 1001, 1002. An id without a count adds
        // nothing.
        for (var i = 0; i < row.CreateMonsterId.Length && i < row.CreateMonsterCount.Length; i++)
        {
            for (var n = 0; n < row.CreateMonsterCount[i]; n++)
                currentWaveMonsterIdList.Add(row.CreateMonsterId[i]);
        }
    }

    private IEnumerator CreateAllMonsters()
    {
        // Taken from the row's MonsterAmount, not from the length of the id list; once that list
        // is empty, further steps create nothing.
        var amount = mCurWaveCreateInfo?.MonsterAmount ?? 0;
        for (var n = 0; n < amount; n++)
        {
            CreateMonster();
            yield return Wait.Seconds(SpawnGap);
        }
    }

    public int CurWaveAllMonster(int rWaveIndex)
    {
        if (rWaveIndex < 0 || Rows.Length == 0)
            return 0;
        // The total up to and including the given wave: for waves of 5 and 8 monsters, index 0
        // gives 5 and index 1 gives 13. An index past the end counts as the last wave, and a
        // negative one gives 0.
        var last = Math.Min(rWaveIndex, Rows.Length - 1);
        return Rows.Take(last + 1).Sum(r => r.MonsterAmount);
    }

    public void CreateMonster()
    {
        if (currentWaveMonsterIdList.Count == 0 || MonsterManager.Instance is not { } spawner)
            return;
        var drawn = currentWaveMonsterIdList[Rng.Game.Range(0, currentWaveMonsterIdList.Count)];
        currentWaveMonsterIdList.Remove(drawn);
        var endless = GameData.CurGameLevel >= GameData.GameLevelTotalAmount;
        // From the last game level on, a drawn boss is swapped for a random one of the boss ids.
        // HP is still looked up by the drawn id below, because the swapped one may not be in this
        // wave's row.
        var id =
            endless && drawn is >= 3000 and <= 3999 && bossMonsterId.Count > 0
                ? bossMonsterId[Rng.Game.Range(0, bossMonsterId.Count)]
                : drawn;
        if (spawner.CreateMonsterById(id) is not { } monster)
            return;
        monster.GameObject.AddComponent<MazeDefenseGameMonster>();
        var maze = MazeDefenseGameManager.Instance;
        var scale = maze?.scaleSize ?? 2f;
        var entry = maze?.mOriPos ?? Vector2.Zero;
        monster.GameObject.Transform.Position = new Vector3(entry.X * scale, entry.Y * scale, 0f);
        // Growth starts at the last game level itself: a base of 100 becomes 120 there, 140 one
        // level later and 160 after that.
        var hp = endless
            ? (int)
                MathF.Round(
                    GetInfinityMonsterHp(drawn)
                        * (1f + EndlessHpGrowth * (GameData.CurGameLevel - GameData.GameLevelTotalAmount + 1)),
                    MidpointRounding.ToEven
                )
            : GetMonsterHpById(drawn);
        monster.Init(hp, false, 0);
    }

    /// <summary>A copy of the monster template of this id under the wave manager, not set up; null without one.</summary>
    public IFieldMonster? CreateMonsterById(int rMonsterId)
    {
        if (MonsterManager.Instance is not { } spawner || !spawner.MonsterDic.TryGetValue(rMonsterId, out var template))
            return null;
        return Instantiate(template, Transform).GetComponent<IFieldMonster>();
    }

    public int GetMonsterHpById(int rMonsterId)
    {
        if (mCurWaveCreateInfo is not { } row)
            return 0;
        var i = Array.IndexOf(row.CreateMonsterId, rMonsterId);
        return i >= 0 && i < row.CreateMonsterHp.Length ? row.CreateMonsterHp[i] : 0;
    }

    public int GetInfinityMonsterHp(int rMonsterId)
    {
        if (mCurWaveCreateInfo is not { } row || mCurWaveIndex >= maxLevelMonsterWaveHp.Length)
            return 1;
        var i = Array.IndexOf(row.CreateMonsterId, rMonsterId);
        var hps = maxLevelMonsterWaveHp[mCurWaveIndex];
        // Wraps around when a row has fewer HP values than ids: with two values, the third id
        // takes the first one. An unknown id gets 1.
        return i < 0 || hps.Length == 0 ? 1 : hps[i % hps.Length];
    }

    /// <summary>One monster of the maze is done at <paramref name="rPos"/>: killed, or walked into the home.</summary>
    public void ProgressGrow(Vector3 rPos)
    {
        if (GameManager.Instance?.CurStatus != EGameStatus.MazeDefenseGaming)
            return;
        mProgressCount++;
        var w = mCurWaveIndex;
        // For waves of 5 and 8 monsters, the seventh one done in the second wave shows (7 - 5) / 8
        // = 0.25, and the wave is cleared at 13.
        var before = CurWaveAllMonster(w - 1);
        var amount = w < Rows.Length ? Math.Max(1, Rows[w].MonsterAmount) : 1;
        var screen = MazeScreen;
        screen?.RefreshProgress((mProgressCount - before) / (float)amount, w, Rows.Length);
        if (mProgressCount < CurWaveAllMonster(w))
            return;
        mCurWaveIndex = w + 1;
        if (w + 1 >= Rows.Length)
        {
            // Runs before the level is raised, so during this call MazeDefenseGameLevel is still
            // the level just won.
            GameManager.Instance?.GameComplete();
            GameData.MazeDefenseGameLevel += 1;
            // Written before the level is capped: winning level 5 of 5 stores "6-1" while the
            // level itself goes back to 5.
            GameData.MazeDefenseData = Invariant.Format("{0}-1", GameData.MazeDefenseGameLevel);
            var maps = MazeDefenseGameManager.Instance?.mMaxMapAmount ?? 1;
            if (GameData.MazeDefenseGameLevel > maps)
                GameData.MazeDefenseGameLevel = maps;
            return;
        }
        screen?.RefreshProgress(0f, w + 1, Rows.Length);
        screen?.ShowStarReward(rPos, w + 1);
        foreach (var fruit in MazeDefenseGameManager.Instance?.fruitList ?? [])
            fruit.Clear();
        var parts = GameData.MazeDefenseData.Split('-');
        // The progress text is "level-wave"; a part that is missing or not a number counts as 1.
        var level = parts.Length > 0 && Invariant.TryParseInt(parts[0], out var l) ? l : 1;
        var wave = parts.Length > 1 && Invariant.TryParseInt(parts[1], out var v) ? v : 1;
        // Waves are stored counting from 1, so clearing index 0 stores wave 2, the next to play.
        // Max keeps replaying an early wave from lowering stored progress: "3-4" stays "3-4" after
        // index 1 of level 3 is cleared.
        GameData.MazeDefenseData = Invariant.Format(
            "{0}-{1}",
            Math.Max(level, GameData.MazeDefenseGameLevel),
            Math.Max(wave, w + 2)
        );
    }

    /// <summary>The stars of a cleared wave, by its row.</summary>
    public int StarsOf(int rWaveIndex) =>
        rWaveIndex >= 0 && rWaveIndex < Rows.Length ? Rows[rWaveIndex].CurWaveGetStarAmount : 0;

    public int WaveCount => Rows.Length;

    private static ViewMazeDefenseGamingPanel? MazeScreen =>
        GameManager.Instance?.MazeDefenseGamingPanel as ViewMazeDefenseGamingPanel;
}
