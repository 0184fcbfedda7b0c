using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

/// <summary>One card of the special-mode chooser: the mode's best record and the button that starts it.</summary>
public sealed class GameTypeInfo : Component
{
    /// <summary>Every special mode is played at this level, whatever level the map shows.</summary>
    public const int ModeLevel = 5;

    [Setting]
    public GameType currentGameType;

    [Setting]
    public Button? freePlayButton;

    [Setting]
    public Text? maxWave;

    [Setting]
    public Text? waveData;

    /// <summary>Daily plays of the mode, written into the chooser's play counts when they are first made.</summary>
    [Setting]
    public int maxPlayCount = 3;

    protected override void OnCreate()
    {
        if (freePlayButton.Exists())
            freePlayButton.OnClick.AddListener(StartGame);
        var record = RecordOf(currentGameType);
        if (record is null)
            return;
        if (maxWave.Exists())
            maxWave.Value = "X " + record.Split('-')[0];
        if (waveData.Exists())
            waveData.Value = "Best Record :" + record;
    }

    /// <summary>The chooser offers each mode for free: only the play button shows.</summary>
    public void FreePlay()
    {
        if (freePlayButton.Exists())
            freePlayButton.GameObject.SetActive(true);
    }

    public void StartGame()
    {
        switch (currentGameType)
        {
            case GameType.BossRush:
            case GameType.WeaponMaster:
            case GameType.EndLess:
                BattleEntry.ChooseGameType(currentGameType);
                LoadGame();
                break;
            case GameType.MazeDefense:
                LevelChooseManager.Instance?.HideChild();
                BattleEntry.MazeDefenseGameInit();
                break;
        }
    }

    public void LoadGame()
    {
        GameData.CurGameLevel = ModeLevel;
        BattleEntry.GameStart(false);
        AudioManager.Instance?.PlayUIAudio(EAudioType.PickUpFruit, 1);
        ShowBossRushScene();
        LevelChooseManager.Instance?.HideChild();
    }

    public void ShowBossRushScene()
    {
        var name = Rng.Cosmetic.Range(0, 2) == 1 ? SceneBackdrop.ModeBackgroundA : SceneBackdrop.ModeBackgroundB;
        SceneBackdrop.Show(name, SceneBackdrop.Parent);
    }

    private static string? RecordOf(GameType rType) =>
        rType switch
        {
            GameType.BossRush => GameData.BossRushData,
            GameType.MazeDefense => GameData.MazeDefenseData,
            GameType.WeaponMaster => GameData.WeaponMasterData,
            GameType.EndLess => GameData.EndLessData,
            _ => null,
        };
}
