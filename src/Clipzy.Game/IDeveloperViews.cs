namespace Clipzy.Game;

/// <summary>
/// A subsystem's developer views. Every class of the game with this interface (and a constructor
/// without arguments) is found, like the modules, so a new view needs no central list.
/// </summary>
public interface IDeveloperViews
{
    IEnumerable<DeveloperView> Views { get; }
}
