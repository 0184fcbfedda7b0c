using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

public sealed partial class MonsterManager
{
    /// <summary>Chooses the battle's wave table by level and mode and loads the current wave.</summary>
    public void Init()
    {
        var table = GameData.MaxGameLevel == 0 ? 0 : GameData.CurGameLevel % GameData.GameLevelTotalAmount + 1;
        mMonsterCreateData = LoadTable(t => t.LoadWaves(TablePaths.LevelWaves(table)), TablePaths.LevelWaves(table));
        bossChallengeData = LoadTable(t => t.LoadWaves(TablePaths.BossChallenge), TablePaths.BossChallenge);
        endLessChallengeData = LoadTable(t => t.LoadWaves(TablePaths.EndLessChallenge), TablePaths.EndLessChallenge);
        weaponMasterData = LoadTable(t => t.LoadWaves(TablePaths.WeaponMaster), TablePaths.WeaponMaster);
        BossRushRewardName = FirstReward(bossChallengeData);
        EndLessChallengeRewardName = FirstReward(endLessChallengeData);
        WeaponMasterRewardName = FirstReward(weaponMasterData);
        var waves = (GameManager.Instance?.CurChooseGameType ?? GameType.None) switch
        {
            GameType.EndLess => endLessChallengeData,
            GameType.WeaponMaster => weaponMasterData,
            GameType.BossRush => bossChallengeData,
            _ => mMonsterCreateData,
        };
        UseWaves(waves);
        BossRushRewardCount = 0;
        WeaponMasterRewardCount = 0;
        EndLessChallengeRewardCount = 0;
    }

    /// <summary>Makes <paramref name="rTable"/> the battle's wave table and loads its current wave.</summary>
    public void UseWaves(MonsterCreateExcelData? rTable)
    {
        mMonsterCreateData = rTable;
        mIsCreateComplete = false;
        LoadMonsterCreateWave();
    }

    private static string FirstReward(MonsterCreateExcelData? rTable) =>
        rTable is { MonsterCreateInfos.Length: > 0 } ? rTable.MonsterCreateInfos[0].Flexiblefield2 : "";

    /// <summary>The rows of the battle's wave table.</summary>
    public int WaveCount => mMonsterCreateData?.MonsterCreateInfos.Length ?? 0;

    private void LoadMonsterCreateWave()
    {
        if (mWaveIndex < 0 || mWaveIndex >= WaveCount)
        {
            mCurMonsterWaveCreateInfo = null;
            mIsCreateComplete = true;
            return;
        }
        var row = mMonsterCreateData!.MonsterCreateInfos[mWaveIndex];
        mCurMonsterWaveCreateInfo = row;
        mCreateIntervalTime = row.CostTime / row.MonsterAmount;
        mNextWaveIntervalTime = row.NextWaveTime > row.CostTime ? row.NextWaveTime : row.CostTime + 1f;
        currentWaveMonsterIdList.Clear();
        for (var i = 0; i < row.CreateMonsterId.Length && i < row.CreateMonsterCount.Length; i++)
        {
            for (var n = 0; n < row.CreateMonsterCount[i]; n++)
                currentWaveMonsterIdList.Add(row.CreateMonsterId[i]);
        }
    }

    protected override void OnStep()
    {
        if (!isCreateMonster || mIsCreateComplete || mCurMonsterWaveCreateInfo is not { } row)
            return;
        if (GameManager.Instance?.CurStatus != EGameStatus.Gaming)
            return;
        var step = Time.DeltaTime;
        mCountTime += step;
        if (mCountTime >= mCreateIntervalTime)
        {
            if (mCreateAmount < row.MonsterAmount)
                CreateMonster();
            mCreateAmount++;
            mCountTime = 0f;
        }
        mNextWaveCountTime += step;
        if (mNextWaveCountTime >= mNextWaveIntervalTime && mCreateAmount >= row.MonsterAmount)
        {
            mNextWaveCountTime = 0f;
            UpdateGameTypeWaveData();
            mWaveIndex++;
            if (mWaveIndex < WaveCount)
            {
                mCreateAmount = 0;
                LoadMonsterCreateWave();
            }
            else
                mIsCreateComplete = true;
        }
        GameManager.Instance?.GamingPanel?.RefreshNextWaveTime(
            mNextWaveIntervalTime - mNextWaveCountTime,
            mWaveIndex,
            mIsCreateComplete
        );
    }

    /// <summary>The early-wave button: the rest of the wave one per step, then the next wave at once.</summary>
    public void NextWave()
    {
        mCreateIntervalTime = 0f;
        mNextWaveIntervalTime = 0f;
    }

    private void CreateMonster()
    {
        if (currentWaveMonsterIdList.Count == 0)
        {
            // The row lists fewer monsters than its amount: the wave's spawn ticks run on without monsters.
            Log.Warning(LogPrefix + Invariant.Format("第{0}波怪物列表不足", mWaveIndex));
            return;
        }
        var index = Rng.Game.Range(0, currentWaveMonsterIdList.Count);
        var id = currentWaveMonsterIdList[index];
        currentWaveMonsterIdList.RemoveAt(index);
        var beyondLast = GameData.CurGameLevel >= GameData.GameLevelTotalAmount;
        var createId = id;
        if (MonsterKinds.IsRealBoss(id) && beyondLast && bossMonsterId.Count > 0)
            createId = bossMonsterId[Rng.Game.Range(0, bossMonsterId.Count)];
        var monster = CreateMonsterById(createId);
        if (!UnlockMonsterList.Contains(id))
            UnlockMonster(id);
        if (MonsterKinds.IsRealBoss(id))
        {
            bossCommingAnimator?.SetTrigger(BossWarningTrigger);
            bossCommingAudio?.Play();
        }
        if (monster is null)
            return;
        var depth = MathF.Min(SpawnDepthStep * mCreateAmount, SpawnMaxDepth);
        monster.GameObject.Transform.Position =
            Transform.Position + new Vector3(Rng.Game.Range(-SpawnHalfWidth, SpawnHalfWidth), 0f, depth);
        var hp = beyondLast ? InfinityHp(id) : GetMonsterHpById(id);
        monster.Init(hp, false, 0);
        if (GameManager.Instance?.CurChooseGameType == GameType.BossRush && MonsterKinds.IsRealBoss(id))
        {
            monster.BossRushIndex = mWaveIndex + 1;
            monster.BossRushRewardNums = IntField(ModeRow(mMonsterCreateData)?.Flexiblefield3);
        }
    }

    private int InfinityHp(int rId)
    {
        var growth = 1f + InfinityHpGrowth * (GameData.CurGameLevel - GameData.GameLevelTotalAmount + 1);
        return (int)MathF.Round(GetInfinityMonsterHp(rId) * growth, MidpointRounding.ToEven);
    }

    /// <summary>The HP of the first entry of the current wave with this id; 0 (the row's own HP) when none.</summary>
    public int GetMonsterHpById(int rId)
    {
        var row = mCurMonsterWaveCreateInfo;
        if (row is null)
            return 0;
        var i = Array.IndexOf(row.CreateMonsterId, rId);
        return i >= 0 && i < row.CreateMonsterHp.Length ? row.CreateMonsterHp[i] : 0;
    }

    /// <summary>Past the last designed level: the HP at the same entry position in the last level's table.</summary>
    public int GetInfinityMonsterHp(int rId)
    {
        var row = mCurMonsterWaveCreateInfo;
        var i = row is null ? -1 : Array.IndexOf(row.CreateMonsterId, rId);
        if (i < 0 || maxLevelMonsterWaveHp.Length == 0)
            return 1;
        // A level table longer than the last level's reads the last level's last wave.
        var wave = maxLevelMonsterWaveHp[Math.Min(mWaveIndex, maxLevelMonsterWaveHp.Length - 1)];
        return wave.Length == 0 ? 1 : wave[i % wave.Length];
    }

    /// <summary>
    /// A new copy of the template of this id under the manager, not yet set up; null, with a log line, when the id
    /// has no template. Ids outside the summoned objects count as alive.
    /// </summary>
    public IFieldMonster? CreateMonsterById(int rMonsterId)
    {
        if (!MonsterDic.TryGetValue(rMonsterId, out var template))
        {
            Log.Warning(LogPrefix + Invariant.Format("ID:{0} 没有怪物模板", rMonsterId));
            return null;
        }
        if (!MonsterKinds.IsSummonedObject(rMonsterId))
            CurAliveMonsterCount++;
        return Instantiate(template, Transform).GetComponent<IFieldMonster>();
    }

    private void UpdateGameTypeWaveData()
    {
        switch (GameManager.Instance?.CurChooseGameType ?? GameType.None)
        {
            case GameType.WeaponMaster:
                WeaponMasterRewardCount += IntField(ModeRow(mMonsterCreateData)?.Flexiblefield3);
                GameData.WeaponMasterData = RaiseWave(GameData.WeaponMasterData);
                break;
            case GameType.EndLess:
                EndLessChallengeRewardCount += IntField(ModeRow(mMonsterCreateData)?.Flexiblefield3);
                GameData.EndLessData = RaiseWave(GameData.EndLessData);
                break;
        }
    }

    private string RaiseWave(string rRecord)
    {
        var wave = ModeRecord.Wave(rRecord);
        return mWaveIndex >= wave ? ModeRecord.Make(ModeRecord.Level(rRecord), wave + 1) : rRecord;
    }

    /// <summary>The special modes' attack term of the current wave; 0 in the other modes.</summary>
    public float GetOtherTypeAddAtkValue() => FloatField(CurrentModeRow()?.Flexiblefield);

    /// <summary>The special modes' growth per record level, times the levels above the first; 0 elsewhere.</summary>
    public float GetOtherTypeCountAddValue()
    {
        var row = CurrentModeRow();
        if (row is null)
            return 0f;
        var record = (GameManager.Instance?.CurChooseGameType ?? GameType.None) switch
        {
            GameType.EndLess => GameData.EndLessData,
            GameType.WeaponMaster => GameData.WeaponMasterData,
            _ => GameData.BossRushData,
        };
        return FloatField(row.Flexiblefield4) * (ModeRecord.Level(record) - 1);
    }

    /// <summary>In the three timed special modes the battle's wave table is the mode's own.</summary>
    private MonsterWaveCreateInfo? CurrentModeRow() =>
        GameManager.Instance?.CurChooseGameType is GameType.EndLess or GameType.WeaponMaster or GameType.BossRush
            ? ModeRow(mMonsterCreateData)
            : null;

    /// <summary>
    /// The mode table's row of the current wave. Once the last wave has spawned the index equals the row count,
    /// and later summons still ask: they read the last row.
    /// </summary>
    private MonsterWaveCreateInfo? ModeRow(MonsterCreateExcelData? rTable)
    {
        var rows = rTable?.MonsterCreateInfos;
        if (rows is null || rows.Length == 0)
            return null;
        return rows[Math.Clamp(mWaveIndex, 0, rows.Length - 1)];
    }

    private static float FloatField(string? rText) => Invariant.TryParseFloat(rText, out var v) ? v : 0f;

    private static int IntField(string? rText) => Invariant.TryParseInt(rText, out var v) ? v : 0;
}
