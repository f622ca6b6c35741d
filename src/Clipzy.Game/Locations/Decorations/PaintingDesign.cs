using Clipzy.Engine;

namespace Clipzy.Game.Locations.Decorations;

/// <summary>One picture for a wall: how it hangs, its size in metres and the colour of its frame.</summary>
public sealed record PaintingDesign(PaintingStyle Style, float Width, float Height, Color Frame);
