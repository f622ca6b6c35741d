using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Imaging;
using Clipzy.Game.Art;

namespace Clipzy.Game.Character.Customization;

/// <summary>
/// The editor's own glyphs, painted like the style kit's icons (white, filled and rounded on a
/// 100-unit grid) so they tint and sit beside them: skin tone, hair, hats, wings and the dice of the
/// random nickname. Body and outfits use the kit's profile and wardrobe icons.
/// </summary>
public static class EditorIcons
{
    private static readonly Dictionary<EditorGlyph, Sprite> Cache = new();

    /// <summary>The sprite of a category's button.</summary>
    public static Sprite ForCategory(ItemCategory category) => category.Name switch
    {
        "Gender" => Icons.Get(Icon.Profile),
        "SkinColor" => Get(EditorGlyph.SkinTone),
        "Skin" => Icons.Get(Icon.Wardrobe),
        "Hair" => Get(EditorGlyph.Hair),
        "Headdress" => Get(EditorGlyph.Hat),
        _ => Get(EditorGlyph.Wings),
    };

    public static Sprite Get(EditorGlyph glyph)
    {
        if (Cache.TryGetValue(glyph, out var s)) return s;
        var p = new Painter(Icons.DefaultSize, Icons.DefaultSize, 100f);
        p.Fill(Draw(glyph), Color.White);
        s = new Sprite(p.ToTexture("EditorIcon/" + glyph), null, "EditorIcon/" + glyph);
        Cache[glyph] = s;
        return s;
    }

    private static Vector2 V(float x, float y) => new(x, y);

    private static Shape Draw(EditorGlyph glyph) => glyph switch
    {
        // A drop.
        EditorGlyph.SkinTone => Shape.Circle(50, 62, 27).Union(Shape.Polygon(V(50, 10), V(75, 52), V(25, 52)).Grow(1.5f)),
        // A round bob with a side ponytail, the face left open.
        EditorGlyph.Hair => Shape.Circle(48, 50, 36).Union(Shape.Circle(86, 40, 11)).Union(Shape.Capsule(V(80, 44), V(88, 70), 7))
            .Subtract(Shape.Ellipse(V(52, 66), 24, 27).Union(Shape.Rect(24, 70, 56, 40))),
        // A top hat with a band.
        EditorGlyph.Hat => Shape.RoundedRect(8, 70, 84, 14, 7).Union(Shape.RoundedRect(26, 18, 48, 56, 8))
            .Subtract(Shape.Rect(26, 54, 48, 7)),
        // Two wings round a small body.
        EditorGlyph.Wings => Shape.Ellipse(V(30, 46), 20, 33).Rotate(-28, V(30, 46)).Union(Shape.Ellipse(V(70, 46), 20, 33).Rotate(28, V(70, 46)))
            .Union(Shape.Ellipse(V(36, 76), 12, 16).Rotate(30, V(36, 76))).Union(Shape.Ellipse(V(64, 76), 12, 16).Rotate(-30, V(64, 76))),
        // A die showing five.
        _ => Shape.RoundedRect(12, 12, 76, 76, 18).Subtract(Shape.Union(
            Shape.Circle(32, 32, 7.5f), Shape.Circle(68, 32, 7.5f), Shape.Circle(50, 50, 7.5f), Shape.Circle(32, 68, 7.5f), Shape.Circle(68, 68, 7.5f))),
    };
}
