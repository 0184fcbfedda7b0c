namespace Pipguard.Engine.Collisions;

/// <summary>
/// Hears when one of the object's colliders starts or stops touching another. Calls arrive after the
/// contacts of a fixed step are all found, so a handler may move, switch off or destroy anything.
/// </summary>
public interface IContactHandler
{
    void OnContactBegin(Collider other);

    void OnContactEnd(Collider other);
}
