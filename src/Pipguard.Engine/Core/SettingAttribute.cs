namespace Pipguard.Engine;

/// <summary>
/// Marks a field as a template setting: the template loader assigns it from content, and copying an object
/// copies it (with references into the copied tree remapped). Unmarked fields start fresh in a copy.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SettingAttribute : Attribute { }
