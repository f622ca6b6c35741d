using Clipzy.Engine;
using Clipzy.Engine.UI;

namespace Clipzy.Game.Character.Customization;

/// <summary>
/// The built item sheet: the sheet, its scrolling list and the list's content (the tiles' parent),
/// the heading's title and count, and the bar with Done.
/// </summary>
public sealed record ItemSheet(SceneObject Sheet, ScrollView Scroll, RectTransform Items, Label Heading, Label Count, SceneObject ApplyBar, Button Done);
