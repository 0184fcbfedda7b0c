/*
 * Compares vectors within 0.001; the constant hash lets close ones meet.
 */
using System.Numerics;

namespace Pipguard.Engine.Tests.UI;

internal sealed class Vector2Comparer : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;

    public int GetHashCode(Vector2 v) => 0;
}
