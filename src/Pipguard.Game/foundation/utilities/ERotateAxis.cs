namespace Pipguard.Game.Foundation;

/// <summary>The object axis an <see cref="AutoRotate"/> turns about.</summary>
public enum ERotateAxis
{
    Up = 0,
    Right = 1,
    Forward = 2,
}
