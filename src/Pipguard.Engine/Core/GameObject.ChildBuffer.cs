using System.Runtime.CompilerServices;

namespace Pipguard.Engine;

public sealed partial class GameObject
{
    /// <summary>Room on the stack for the children of an object being switched, when it has only a few.</summary>
    [InlineArray(Length)]
    private struct ChildBuffer
    {
        public const int Length = 8;

        private Transform? mFirst;
    }
}
