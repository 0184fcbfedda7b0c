namespace Pipguard.Game.Foundation;

/// <summary>The kinds of device the quality tier tells apart.</summary>
public enum DevicePlatform
{
    Desktop = 0,
    Android = 1,
    IPhone = 2,
}
