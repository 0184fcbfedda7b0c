namespace Pipguard.Game.Foundation;

/// <summary>The screen behind a row of save choices: it keeps the number of the row chosen last.</summary>
public interface IOptionToggleOwner
{
    int DataIndex { get; set; }
}
