namespace Clipzy.Game.UI;

/// <summary>
/// How one screen of the main scene behaves: whether the top bars' layer (wallet, user badge, energy)
/// and the navigation bar come on with it, where Escape leads from it (none: the screen keeps Escape
/// for itself), and whether it puts the wallet and user bars away with their own clips, so that the
/// location chooser, entered from it, brings them back.
/// </summary>
public readonly record struct ScreenRule(CanvasGroupState State, bool Hud, bool NavigationBar, CanvasGroupState? EscapeTo, bool PutsBarsAway);
