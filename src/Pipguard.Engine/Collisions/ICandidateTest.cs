namespace Pipguard.Engine.Collisions;

/// <summary>What an <see cref="OriginIndex"/> search asks of the nearest origins before it lets one win.</summary>
internal interface ICandidateTest
{
    bool Takes(Collider c);
}
