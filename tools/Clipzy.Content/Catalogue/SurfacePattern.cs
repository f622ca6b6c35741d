namespace Clipzy.Content.Catalogue;

/// <summary>The tileable patterns floor and wall coverings are painted with.</summary>
public enum SurfacePattern
{
    Planks,
    Herringbone,
    Checker,
    Tiles,
    Speckle,
    Grass,
    Stripes,
    Dots,
    Bricks,
    Panels,
    Zigzag,
    Hearts,
}
