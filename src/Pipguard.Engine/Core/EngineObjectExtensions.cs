using System.Diagnostics.CodeAnalysis;

namespace Pipguard.Engine;

public static class EngineObjectExtensions
{
    /// <summary>The object is not null and has not been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
