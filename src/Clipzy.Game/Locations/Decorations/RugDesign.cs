using Clipzy.Engine;

namespace Clipzy.Game.Locations.Decorations;

/// <summary>One rug: its outline and size in metres, what is woven in, and its colours (ground first).</summary>
public sealed record RugDesign(RugShape Shape, float Width, float Depth, RugPattern Pattern, Color[] Colours, bool Fringe = false, bool Glowing = false);
