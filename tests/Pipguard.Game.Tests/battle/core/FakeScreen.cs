using Pipguard.Game.Battle;

namespace Pipguard.Game.Tests.Battle;

/// <summary>A battle screen that writes down the pages it was asked for and the home bars it was given.</summary>
internal sealed class FakeScreen : IBattleScreen
{
    public List<string> Pages { get; } = [];
    public float LastHp { get; private set; }
    public List<int> Damages { get; } = [];

    public void RefreshNextWaveTime(float rTime, int rWaveIndex, bool rIsCreateComplete) { }

    public void RefreshProgress(float rValue, int rWaveIndex, int rMaxWave) { }

    public void OpenElementUpgradePage() => Pages.Add("element");

    public void OpenUpgradePage() => Pages.Add("skill");

    public void ShowBeAttackedDamage(int rDamage) => Damages.Add(rDamage);

    public void RefreshHome(float rCurHp, int rMaxHp, float rArmor) => LastHp = rCurHp;
}
