/*
 * Compares vectors within 0.001; the constant hash lets close ones meet.
 */
using System.Numerics;

namespace Pipguard.Engine.Tests.UI;

internal sealed class Vector3Comparer : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

    public int GetHashCode(Vector3 v) => 0;
}
