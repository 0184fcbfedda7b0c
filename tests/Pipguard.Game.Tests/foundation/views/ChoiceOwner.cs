namespace Pipguard.Game.Tests.Foundation.Views;

/// <summary>Stands in for the account screen behind the save-choice rows and keeps every write.</summary>
public sealed class ChoiceOwner : IOptionToggleOwner
{
    private int mDataIndex;

    public List<int> Writes { get; } = [];

    public int DataIndex
    {
        get => mDataIndex;
        set
        {
            mDataIndex = value;
            Writes.Add(value);
        }
    }
}
