namespace Pipguard.Engine.UI;

/// <summary>A component that takes pointer events; the event system looks for these up the tree.</summary>
public interface IEventHandler { }
