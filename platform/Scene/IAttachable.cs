namespace Roadside.Platform;

/// An engine component that needs to know the moment it is attached to its object
/// (before any hook runs), for example to register with the physics world, and the moment it
/// leaves it.
internal interface IAttachable
{
    void Attached();

    void Detached()
    {
    }
}
