using Clipzy.Engine;

namespace Clipzy.Content.Catalogue;

/// <summary>
/// One decoration of a location: its name and description, its coin price and popularity, and for a
/// floor or wall the pattern and colours of the surface it lays.
/// </summary>
public sealed record DecorationDesign(string Name, string Description, int Coins, float Popularity,
    SurfacePattern Pattern = SurfacePattern.Speckle, Color? A = null, Color? B = null);
