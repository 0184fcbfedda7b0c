namespace Pipguard.Engine.Tests.Core;

/// <summary>A shared list of callback names; a plain class so copying an object shares it.</summary>
internal sealed class Journal : List<string> { }
