namespace Clipzy.Engine;

/// <summary>
/// A component on an object with a <see cref="BoxCollider"/> that wants taps on it: called when
/// pointer 0 is pressed and released over the same collider, neither time over the interface.
/// </summary>
public interface IColliderTapHandler
{
    void OnColliderTap();
}
