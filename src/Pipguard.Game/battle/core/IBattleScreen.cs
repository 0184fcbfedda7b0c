namespace Pipguard.Game.Battle;

/// <summary>
/// What the status machine, the spawner, the field and the home ask of the battle screen's logic. The screen's
/// module implements it; the status machine finds it on the "GamingPanel" view.
/// </summary>
public interface IBattleScreen
{
    /// <summary>The seconds left until the next wave, the spawner's wave index and whether every wave is out.</summary>
    void RefreshNextWaveTime(float rTime, int rWaveIndex, bool rIsCreateComplete);

    /// <summary>The current wave's share of kills (0..1), the wave index and the number of waves.</summary>
    void RefreshProgress(float rValue, int rWaveIndex, int rMaxWave);

    void OpenElementUpgradePage();

    void OpenUpgradePage();

    void ShowBeAttackedDamage(int rDamage);

    void RefreshHome(float rCurHp, int rMaxHp, float rArmor);
}
