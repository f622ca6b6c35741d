using Clipzy.Engine;

namespace Clipzy.Game;

/// <summary>
/// A scene opened only with --scene NAME, to look at one screen or state without playing up to it.
/// <paramref name="Help"/> is its line in --help.
/// </summary>
public sealed record DeveloperView(string Name, string Help, Action<Scene> Build);
