using Pipguard.Engine;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Battle;

/// <summary>The maze home's lives: each monster that walks in takes one, and the third ends the battle.</summary>
public sealed class HomeHP : Component
{
    public const int Lives = 3;

    [Setting]
    public int maxHP = Lives;

    [Setting]
    public Text? hpText;

    public void BeAttack()
    {
        maxHP--;
        if (hpText.Exists())
            hpText.Value = Invariant.Format("{0}/3", maxHP);
        if (maxHP <= 0)
            GameManager.Instance?.GameFail();
    }
}
