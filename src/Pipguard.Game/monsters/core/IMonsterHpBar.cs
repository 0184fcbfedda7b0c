namespace Pipguard.Game.Monsters;

/// <summary>The bar over a monster: a plain bar of the HP fraction, or a layered bar counted in base HP.</summary>
public interface IMonsterHpBar
{
    void RefreshHP(float rValue, bool specialBar);
}
