namespace Pipguard.Game.Rewards;

/// <summary>The gift tree's round: buttons shown, growing after a draw, revealing one prize a tap, all shown.</summary>
public enum TreeState
{
    Begin,
    Growing,
    Wait,
    End,
}
