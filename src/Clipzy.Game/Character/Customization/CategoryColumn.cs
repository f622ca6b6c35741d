using Clipzy.Engine;
using Clipzy.Engine.UI;

namespace Clipzy.Game.Character.Customization;

/// <summary>The built category column: its object, its tiles and each tile's button, in <see cref="ItemCategory.All"/> order.</summary>
public sealed record CategoryColumn(SceneObject Column, List<CategoryTile> Tiles, Button[] Buttons);
