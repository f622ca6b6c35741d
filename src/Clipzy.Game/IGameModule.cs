namespace Clipzy.Game;

/// <summary>
/// A subsystem's start-up: registers its templates, resource loaders and its parts of the scenes.
/// Every module in the game assembly is found and installed once, in <see cref="Order"/>, so a new
/// subsystem plugs in without editing a central list.
/// </summary>
public interface IGameModule
{
    /// <summary>Lower installs first; the core is 0, screens 100 and up.</summary>
    int Order { get; }

    void Install();
}
