using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;

namespace Clipzy.Game.Art;

/// <summary>
/// The parts of a sheet built by <see cref="Ui.Sheet(Transform?, string, System.Numerics.Vector2, string, Color, Action, SheetStyle?)"/>:
/// put the panel's controls into <see cref="Content"/>, play <see cref="OpenClip"/> and <see cref="CloseClip"/> on <see cref="Clips"/>.
/// </summary>
/// <param name="Root">The object holding the scrim and the sheet.</param>
/// <param name="Scrim">The dim full-screen layer behind the sheet; a tap on it closes the sheet.</param>
/// <param name="Panel">The sheet itself ("Sheet").</param>
/// <param name="Header">The coloured band with the title ("Sheet/Header").</param>
/// <param name="Content">The area under the header ("Sheet/Content").</param>
/// <param name="Close">The round close control in the header's corner.</param>
/// <param name="Clips">The player holding the opening and closing clips.</param>
/// <param name="PathFromClips">The sheet root's path below <see cref="Clips"/>, with a closing slash ("" when the clips are on the root).</param>
public sealed record UiSheet(SceneObject Root, Button Scrim, SceneObject Panel, SceneObject Header, Transform Content, Button Close,
    ClipPlayer Clips, string OpenClip, string CloseClip, string PathFromClips);
