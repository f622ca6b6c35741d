/*
 * Computes a character's costume texture from a CostumeLook, with no source images. Paint lays
 * skin over the whole atlas and then lets one method per body part overwrite its region. Each of
 * those passes Fill a function from region coordinates (u, v) to a colour, and Fill handles
 * sampling and pixel addresses. Inside these functions order matters: early returns decide where
 * skin, cloth or shoe shows, and later assignments cover earlier ones. Cloth supplies the woven
 * patterns, Print the chest motifs, and the small shape tests at the end answer whether a point
 * lies inside a star, heart, bolt or smile.
 */
using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Character;
using Clipzy.Game.Character.Designs;

namespace Clipzy.Content.Character;

/// <summary>
/// Paints a costume texture for the character's UV atlas from a costume look: skin, face, garments with
/// their patterns and prints, shoes. Deterministic: the same look, gender and skin give the same pixels.
/// </summary>
public static class CostumeTexturePainter
{
    /// <summary>
    /// CharacterContent loops over this dictionary to decide which skin variants to write, so
    /// adding an entry adds two more textures for each costume that is not unisex.
    /// </summary>
    public static readonly IReadOnlyDictionary<SkinColorType, Color> SkinTones = new Dictionary<SkinColorType, Color>
    {
        [SkinColorType.White] = Color.FromBytes(255, 222, 196),
        [SkinColorType.Brown] = Color.FromBytes(204, 140, 96),
        [SkinColorType.Black] = Color.FromBytes(116, 74, 52),
    };

    private const int Size = CharacterAtlas.TextureSize;

    // Pattern pixels per metre of cloth, so prints keep their shape on every part.
    private const float K = 110f;

    /// <summary>
    /// The base coat has to come first because the later steps repaint only their own regions;
    /// anything they do not cover stays skin. The gloves come last, and Apply follows once the
    /// pixels are complete.
    /// </summary>
    public static Texture2D Paint(CostumeLook look, bool female, Color skin)
    {
        var tex = new Texture2D(Size, Size);
        // A look with its own BodyTone, as for a full-body character, replaces the requested skin
        // everywhere, including the brows and mouth derived from it.
        skin = look.BodyTone ?? skin;
        Fill(tex, new Rect(0, 0, 1, 1), (_, _) => skin);
        PaintHead(tex, look, female, skin);
        PaintTorso(tex, look, skin);
        PaintArms(tex, look, skin);
        PaintLegs(tex, look, skin);
        PaintFeet(tex, look, skin);
        // Full-body suits end in gloves of their trim colour.
        if (look.Top == TopStyle.Jumpsuit) Fill(tex, CharacterAtlas.Hand, (_, v) => v < 0.15f ? look.Accent.Lighter(0.2f) : look.Accent);
        tex.Apply();
        return tex;
    }

    // ---- regions ----

    private static void PaintHead(Texture2D tex, CostumeLook look, bool female, Color skin)
    {
        float fu = CharacterAtlas.FrontU, ev = CharacterAtlas.EyeV, mv = CharacterAtlas.MouthV;
        var brow = skin.Darker(0.55f);
        var mouth = female ? Color.FromBytes(222, 72, 110) : skin.Darker(0.5f).Multiply(new Color(1f, 0.75f, 0.75f));
        Fill(tex, CharacterAtlas.Head, (u, v) =>
        {
            // Offsets are measured in 1/128ths of the head region, du from the centre of the face
            // and dv from the region's bottom, so the sizes below read as small pixel-like
            // numbers. Features are tested in sequence, and a later hit replaces or tints the
            // colour so far.
            float du = (u - fu) * 128, dv = (v - 0) * 128;
            var c = skin;
            // Rosy cheeks.
            foreach (var side in new[] { -1f, 1f })
            {
                // Each cheek is centred 13 units to the side and about 9 above the mouth. The tint
                // is strongest in the middle, at 35%, and fades to nothing at the ellipse's edge,
                // where d reaches 1.
                float d = Ellipse(du - side * 13f, dv - (mv + 0.07f) * 128, 5.5f, 3.5f);
                if (d < 1) c = Color.Lerp(c, Color.FromBytes(255, 120, 130), (1 - d) * 0.35f);
            }
            // Brows: short arcs above the eyes.
            foreach (var side in new[] { -1f, 1f })
            {
                float x = du - side * 7f;
                // The cosine bends the brow: its middle sits 13.7 units above the eye line, its
                // ends at x = 5 about 12.3, so both ends droop slightly.
                float y = dv - (ev * 128 + 12.5f + 1.2f * MathF.Cos(x * 0.35f));
                if (MathF.Abs(x) < 5f && MathF.Abs(y) < (female ? 0.9f : 1.4f)) c = brow;
            }
            if (female)
            {
                // Lashes flicking out at the outer corners of the eyes.
                foreach (var side in new[] { -1f, 1f })
                {
                    // Multiplying by side mirrors the axis, so positive x points outward on both
                    // eyes and one upward slope of 0.6 serves both.
                    float x = side * du - 11.5f, y = dv - (ev * 128 + 6.5f);
                    if (x > -2f && x < 2.5f && MathF.Abs(y - x * 0.6f) < 0.9f) c = Color.FromBytes(30, 24, 30);
                }
            }
            // A smile.
            {
                float x = du, y = dv - mv * 128;
                // A parabola opening upward: the centre lies 1.5 units below the mouth line, and
                // at x = 5.5 the curve has risen to about 0.2 above it, which lifts the corners
                // into a smile.
                float curve = 0.055f * x * x - 1.5f;
                float w = female ? 6.5f : 5.5f;
                if (MathF.Abs(x) < w && MathF.Abs(y - curve) < (female ? 1.3f : 1.0f)) c = mouth;
            }
            // Markings are drawn after the ordinary features, so panda patches and panel lines
            // cover whatever lies beneath them.
            switch (look.Face)
            {
                case FaceMarking.PandaPatches:
                    foreach (var side in new[] { -1f, 1f })
                        if (Ellipse(du - side * 8f, dv - ev * 128, 7.5f, 9f) < 1) c = DesignPalette.Black;
                    break;
                case FaceMarking.RobotPanels:
                    if (MathF.Abs(dv - (ev * 128 + 19)) < 0.8f || MathF.Abs(dv - (mv * 128 - 8)) < 0.8f) c = skin.Darker(0.3f);
                    foreach (var side in new[] { -1f, 1f })
                        if (Ellipse(du - side * 17f, dv - ev * 128, 1.6f, 1.6f) < 1) c = skin.Darker(0.45f);
                    break;
                case FaceMarking.AlienSpots:
                    // Five spots at -13, -6.5, 0, 6.5 and 13 units; the odd ones sit 3 units
                    // higher, making a zigzag row on the forehead.
                    for (int k = 0; k < 5; k++)
                        if (Ellipse(du - (k - 2) * 6.5f, dv - (ev * 128 + 22 + (k % 2) * 3), 1.8f, 1.5f) < 1) c = skin.Darker(0.25f);
                    break;
            }
            return c;
        });
    }

    private static void PaintTorso(Texture2D tex, CostumeLook look, Color skin)
    {
        // SameAsTop means one garment runs over the hips, so the waist split, hem and belt below
        // are left out for it.
        bool dressLike = look.Bottom == BottomStyle.SameAsTop;
        Fill(tex, CharacterAtlas.Torso, (u, v) =>
        {
            // 1 at the middle of the front, falling to 0 at the sides and staying 0 across the
            // back; it lowers necklines and confines details to the front.
            float front = FrontWeight(u);
            float du = (u - CharacterAtlas.FrontU) * 128, dv = v * 128;
            // Neck opening: round, a V for shirts and blouses, wide for tanks.
            float neck = look.Top switch
            {
                TopStyle.Tank or TopStyle.CropTop => 0.86f - 0.14f * front,
                TopStyle.Shirt or TopStyle.Blouse => 0.93f - 0.12f * MathF.Max(0, 1 - MathF.Abs(du) / 10f) * front,
                TopStyle.Jumpsuit or TopStyle.Hoodie or TopStyle.Sweater => 0.96f,
                _ => 0.93f - 0.05f * front,
            };
            // The three returns go from neck to midriff to waist. The crop top bares 0.14 to 0.42,
            // and below 0.14 a separate bottom garment already begins, so its waistband joins the
            // pelvis region.
            if (v > neck) return skin;
            if (look.Top == TopStyle.CropTop && v < 0.42f && v > 0.14f) return skin;
            if (!dressLike && v < 0.14f) return Bottom(look, u, v);
            // Scaling by the part's size in metres times K keeps motifs the same size from part to
            // part. The torso spans 110 by 49.5 pattern pixels, so stripes 7 high give about seven
            // bands.
            var c = Cloth(look.TopColor, look.Pattern, look.PatternColor, u * 1.0f * K, v * 0.45f * K);
            // Garment details at the front.
            switch (look.Top)
            {
                case TopStyle.Jacket:
                    if (MathF.Abs(du) < 5f && front > 0.5f) c = look.Accent;
                    if (MathF.Abs(MathF.Abs(du) - 5.5f) < 0.8f && front > 0.5f) c = look.TopColor.Darker(0.25f);
                    break;
                case TopStyle.Hoodie:
                    if (MathF.Abs(du) < 12f && dv > 26 && dv < 44 && front > 0.5f) c = look.TopColor.Darker(0.12f);
                    if (MathF.Abs(MathF.Abs(du) - 3f) < 0.7f && dv > 90 && dv < 118) c = look.Accent;
                    break;
                case TopStyle.Shirt:
                case TopStyle.Blouse:
                    // Three units out of every 14 are button, so buttons appear at 42 to 44, 56 to
                    // 58 and so on up the front. This is the only place the Buttons print is
                    // drawn, so other tops show nothing for it.
                    if (look.Print == ChestPrint.Buttons && MathF.Abs(du) < 1.2f && ((int)dv % 14) < 3 && dv > 30) c = look.Accent;
                    break;
            }
            // The motif's origin lies at dv = 78, roughly 61% of the way up the torso. Cloth
            // already chosen is passed in as the colour to keep outside the motif.
            if (look.Print != ChestPrint.None && look.Print != ChestPrint.Buttons && front > 0.6f)
                c = Print(look.Print, du, dv - 78, c, look.Accent);
            // Hem of the top and a belt line.
            if (!dressLike && v < 0.17f) c = c.Darker(0.18f);
            return c;
        });
        Fill(tex, CharacterAtlas.Pelvis, (u, v) =>
        {
            // The added 200 shifts the pattern vertically relative to the other regions; it
            // changes the phase, not the scale.
            if (dressLike) return Flare(Cloth(look.TopColor, look.Pattern, look.PatternColor, u * 1.15f * K, v * 0.24f * K + 200), v, look);
            var c = Bottom(look, u, v);
            // The pattern "is A or B or C" binds before &&, so the belt is limited to the top 15%
            // for all three garments.
            if (v > 0.85f && look.Bottom is BottomStyle.Jeans or BottomStyle.Trousers or BottomStyle.Shorts) c = look.Accent.Darker(0.4f);
            return Flare(c, v, look);
        });
    }

    /// <summary>
    /// Darkens the lowest 12% of skirts and one-piece garments as a hem shadow; other bottoms pass
    /// through unchanged.
    /// </summary>
    private static Color Flare(Color c, float v, CostumeLook look) =>
        v < 0.12f && look.Bottom is BottomStyle.Skirt or BottomStyle.SameAsTop or BottomStyle.LongSkirt ? c.Darker(0.12f) : c;

    /// <summary>
    /// Skirts do not repeat the top's motif: any pattern other than Plain becomes stripes in a
    /// lighter shade of the skirt's colour. Trousers, shorts and leggings are a flat colour. The
    /// waist, pelvis and legs all call this, so a change shows in each of them.
    /// </summary>
    private static Color Bottom(CostumeLook look, float u, float v) => look.Bottom switch
    {
        BottomStyle.SameAsTop => Cloth(look.TopColor, look.Pattern, look.PatternColor, u * 0.53f * K, v * 0.36f * K),
        BottomStyle.Skirt or BottomStyle.LongSkirt => Cloth(look.BottomColor, look.Pattern == FabricPattern.Plain ? FabricPattern.Plain : FabricPattern.Stripes, look.BottomColor.Lighter(0.25f), u * 0.53f * K, v * 0.36f * K),
        BottomStyle.Jeans => Denim(look.BottomColor, u * 64, v * 64),
        _ => look.BottomColor,
    };

    private static void PaintArms(Texture2D tex, CostumeLook look, Color skin)
    {
        bool longSleeves = look.Top is TopStyle.LongSleeve or TopStyle.Hoodie or TopStyle.Jacket or TopStyle.Sweater or TopStyle.Jumpsuit;
        bool noSleeves = look.Top is TopStyle.Tank or TopStyle.CropTop;
        // Sleeves hang from the top of the region, so a larger limit is a shorter sleeve: a dress
        // covers the upper 22% of the upper arm, other short-sleeved tops the upper half. The next
        // 0.08 above the limit is darkened as a hem.
        float shortSleeve = look.Top == TopStyle.Dress ? 0.78f : 0.5f;
        Fill(tex, CharacterAtlas.UpperArm, (u, v) =>
        {
            if (noSleeves) return skin;
            if (!longSleeves && v < shortSleeve) return skin;
            var c = Cloth(look.TopColor, look.Pattern, look.PatternColor, u * 0.42f * K, v * 0.26f * K + 130);
            if (!longSleeves && v < shortSleeve + 0.08f) c = c.Darker(0.15f);
            return c;
        });
        Fill(tex, CharacterAtlas.LowerArm, (u, v) =>
        {
            if (!longSleeves) return skin;
            // On a suit the lower arm is already glove: only the top 15% stays suit-coloured, and
            // the accent continues into the hand painted by Paint.
            if (look.Top == TopStyle.Jumpsuit) return v > 0.85f ? look.TopColor.Darker(0.1f) : look.Accent;
            var c = Cloth(look.TopColor, look.Pattern, look.PatternColor, u * 0.35f * K, v * 0.23f * K + 60);
            if (v < 0.14f && look.Top is TopStyle.Hoodie or TopStyle.Sweater or TopStyle.Jacket) c = look.Top == TopStyle.Jacket ? look.TopColor.Darker(0.2f) : look.Accent;
            return c;
        });
    }

    private static void PaintLegs(Texture2D tex, CostumeLook look, Color skin)
    {
        // Arms are tried in order. SameAsTop has guarded arms for a dress and a jumpsuit; combined
        // with any other top it falls to the last arm and is covered in cloth over the full thigh.
        Fill(tex, CharacterAtlas.UpperLeg, (u, v) => look.Bottom switch
        {
            BottomStyle.Shorts => v > 0.45f ? Bottom(look, u, v) : v > 0.4f ? look.BottomColor.Darker(0.2f) : skin,
            // Skirts and dresses are the flare over the hips; the legs show below the hem.
            BottomStyle.Skirt => v > 0.78f ? Bottom(look, u, v) : skin,
            BottomStyle.SameAsTop when look.Top == TopStyle.Dress => v > 0.78f ? Bottom(look, u, v) : skin,
            BottomStyle.Leggings => look.BottomColor,
            BottomStyle.SameAsTop when look.Top == TopStyle.Jumpsuit => v > 0.8f ? Bottom(look, u, v) : look.BottomColor,
            _ => Bottom(look, u, v),
        });
        Fill(tex, CharacterAtlas.LowerLeg, (u, v) =>
        {
            // Share of the shin covered by the shoe: half for boots, 28% for high-tops, none
            // otherwise. Shoe and white sneaker band return before the garment is looked at, so
            // they lie over long trousers. The top 5% of the shaft is a darker rim.
            float shoeTop = look.Shoes switch { ShoeStyle.Boots => 0.5f, ShoeStyle.HighTops => 0.28f, _ => 0f };
            if (v < shoeTop) return v > shoeTop - 0.05f ? look.ShoeColor.Darker(0.2f) : look.ShoeColor;
            if (look.Shoes is ShoeStyle.Sneakers && v < 0.14f) return DesignPalette.White;
            return look.Bottom switch
            {
                BottomStyle.Jeans or BottomStyle.Trousers or BottomStyle.Leggings => v < 0.12f && look.Bottom == BottomStyle.Jeans ? look.BottomColor.Darker(0.2f) : Bottom(look, u, v),
                BottomStyle.LongSkirt => v > 0.5f ? Bottom(look, u, v) : skin,
                BottomStyle.SameAsTop when look.Top == TopStyle.Jumpsuit => look.BottomColor,
                _ => skin,
            };
        });
    }

    private static void PaintFeet(Texture2D tex, CostumeLook look, Color skin)
    {
        Fill(tex, CharacterAtlas.Foot, (u, v) =>
        {
            var sole = look.Shoes is ShoeStyle.Boots or ShoeStyle.Flats ? look.ShoeColor.Darker(0.45f) : look.Shoes == ShoeStyle.Sandals ? DesignPalette.Tan : DesignPalette.White;
            if (v < 0.22f) return sole;
            // Above the sole, tenths 3, 6 and 9 of the height are straps and the rest is bare
            // skin; v = 0.35 gives 3 and is a strap, v = 0.45 gives 4 and is skin.
            if (look.Shoes == ShoeStyle.Sandals) return (int)(v * 10) % 3 == 0 ? look.ShoeColor : skin;
            var c = look.ShoeColor;
            if (look.Shoes is ShoeStyle.Sneakers or ShoeStyle.HighTops && MathF.Abs(v - 0.55f) < 0.06f) c = look.Accent;
            return c;
        });
    }

    // ---- cloth ----

    /// <summary>The colour of a patterned cloth at pixel (x, y) of its region.</summary>
    public static Color Cloth(Color baseColor, FabricPattern pattern, Color ink, float x, float y)
    {
        // Patterns depend only on the coordinates and colours passed in, with no random source,
        // which is what keeps the textures reproducible.
        switch (pattern)
        {
            case FabricPattern.Stripes:
                return ((int)MathF.Floor(y / 7f)) % 2 == 0 ? ink : baseColor;
            case FabricPattern.Dots:
                {
                    // Alternate rows shift by half a cell for a brick-like layout, then
                    // coordinates are centred on the cell. The limit of 6.5 is a squared radius,
                    // so dots are about 2.5 across from centre to edge. Stars, hearts and flowers
                    // use the same layout with larger cells.
                    float gx = Mod(x + ((int)MathF.Floor(y / 10f) % 2) * 5f, 10f) - 5f, gy = Mod(y, 10f) - 5f;
                    return gx * gx + gy * gy < 6.5f ? ink : baseColor;
                }
            case FabricPattern.Checks:
                {
                    // Where both bands cross, the ink is full; where just one runs, it is mixed in
                    // at 45%; elsewhere the base shows, giving a gingham of three tones.
                    bool a = Mod(x, 12f) < 6f, b = Mod(y, 12f) < 6f;
                    return a && b ? ink : a || b ? Color.Lerp(baseColor, ink, 0.45f) : baseColor;
                }
            case FabricPattern.Stars:
                {
                    float gx = Mod(x + ((int)MathF.Floor(y / 16f) % 2) * 8f, 16f) - 8f, gy = Mod(y, 16f) - 8f;
                    return InStar(gx, gy, 4.5f) ? ink : baseColor;
                }
            case FabricPattern.Hearts:
                {
                    float gx = Mod(x + ((int)MathF.Floor(y / 14f) % 2) * 7f, 14f) - 7f, gy = Mod(y, 14f) - 7f;
                    return InHeart(gx / 4.5f, gy / 4.5f) ? ink : baseColor;
                }
            case FabricPattern.Camo:
                {
                    // Three sine waves in different directions add up to irregular blobs between
                    // -3 and 3; high sums take the ink, low ones a darker base.
                    float n = MathF.Sin(x * 0.21f) + MathF.Sin(y * 0.17f + x * 0.07f) + MathF.Sin((x - y) * 0.13f);
                    return n > 0.9f ? ink : n < -1.1f ? baseColor.Darker(0.35f) : baseColor;
                }
            case FabricPattern.Zigzag:
                {
                    // The absolute value turns x into a triangle wave 6 high and 12 wide, which
                    // bends a horizontal band 4 thick into a zigzag.
                    float z = Mod(y + MathF.Abs(Mod(x, 12f) - 6f), 12f);
                    return z < 4f ? ink : baseColor;
                }
            case FabricPattern.Flowers:
                {
                    float gx = Mod(x + ((int)MathF.Floor(y / 18f) % 2) * 9f, 18f) - 9f, gy = Mod(y, 18f) - 9f;
                    // The cosine of five times the angle makes five petals, reaching 4.8 at their
                    // tips and 1.6 between them. The yellow centre is tested first so it lies over
                    // the petals.
                    float r = MathF.Sqrt(gx * gx + gy * gy), a = MathF.Atan2(gy, gx);
                    if (r < 1.8f) return DesignPalette.Yellow;
                    return r < 3.2f + 1.6f * MathF.Cos(5 * a) ? ink : baseColor;
                }
            default:
                return baseColor;
        }
    }

    private static Color Denim(Color c, float x, float y)
    {
        // The weave swings between -0.05 and 0.05; positive values lighten and negative ones
        // darken, and one of the two calls always receives 0.
        float weave = MathF.Sin((x + y) * 1.3f) * 0.05f;
        return c.Lighter(MathF.Max(0, weave)).Darker(MathF.Max(0, -weave));
    }

    private static Color Print(ChestPrint print, float x, float y, Color under, Color ink) => print switch
    {
        ChestPrint.Star => InStar(x, y, 11f) ? ink : under,
        ChestPrint.Heart => InHeart(x / 10f, y / 10f) ? ink : under,
        ChestPrint.Circle => MathF.Sqrt(x * x + y * y) is var r && r < 10f ? (r > 7.5f ? ink : under.Lighter(0.25f)) : under,
        ChestPrint.Lightning => InBolt(x, y) ? ink : under,
        ChestPrint.Smile => SmileAt(x, y) ? ink : under,
        ChestPrint.Stripe => MathF.Abs(y + 6) < 3.5f ? ink : under,
        _ => under,
    };

    private static bool InStar(float x, float y, float size)
    {
        float r = MathF.Sqrt(x * x + y * y);
        // Passing x before y measures the angle from straight up, so a point of the star faces
        // upward. At a tip k is 1 and the edge lies at the full size; halfway between tips k is
        // 0.81 and the edge falls to about 0.64 of it.
        float a = MathF.Atan2(x, y);
        float k = MathF.Cos(MathF.PI / 5) / MathF.Cos(Mod(a, 2 * MathF.PI / 5) - MathF.PI / 5);
        return r < size * (0.5f + 0.5f * MathF.Pow(k, 6));
    }

    private static bool InHeart(float x, float y)
    {
        // The classic implicit heart, point down (y up).
        float yy = y + 0.25f;
        // Expects coordinates already divided by the wanted size, as the callers do; the shift of
        // 0.25 above moves the heart down a little to centre it.
        float a = x * x + yy * yy - 0.9f;
        return a * a * a - x * x * yy * yy * yy < 0;
    }

    private static bool InBolt(float x, float y)
    {
        if (y > 11 || y < -11) return false;
        // Two parallel slanted strokes, offset by 4 at y = 0: the centre line runs from -3.5 at
        // the top to 2, jumps to -2 and ends at 3.5 at the bottom.
        float center = y > 0 ? 2 - y * 0.5f : -2 - y * 0.5f;
        return MathF.Abs(x - center) < 3.2f;
    }

    private static bool SmileAt(float x, float y)
    {
        // An outline ring at radius 10, two oval-like eyes as upright bars, and the lower part of
        // a ring at radius 6 as the mouth.
        float r = MathF.Sqrt(x * x + y * y);
        if (MathF.Abs(r - 10f) < 1.4f) return true;
        if (MathF.Abs(MathF.Abs(x) - 3.5f) < 1.2f && MathF.Abs(y - 3f) < 2f) return true;
        return y < -1f && MathF.Abs(r - 6f) < 1.1f;
    }

    private static float FrontWeight(float u) => MathF.Max(0, MathF.Cos((u - CharacterAtlas.FrontU) * MathF.Tau));

    /// <summary>
    /// Below 1 is inside, 1 is the rim. The value grows with the square of the distance, so it is
    /// 0.25 halfway out.
    /// </summary>
    private static float Ellipse(float x, float y, float rx, float ry) => (x * x) / (rx * rx) + (y * y) / (ry * ry);

    /// <summary>
    /// Unlike the % operator, the result stays from 0 up to m for negative a as well. InStar relies
    /// on this because Atan2 returns negative angles: -36° modulo 72° must give 36°, not -36°.
    /// </summary>
    private static float Mod(float a, float m) => a - m * MathF.Floor(a / m);

    /// <summary>
    /// Paints every pixel of a region with <paramref name="color"/>(u, v): u across, v up from the region's bottom.
    /// Four samples a pixel keep the edges of prints and faces smooth at this small size.
    /// </summary>
    private static void Fill(Texture2D tex, Rect region, Func<float, float, Color> color)
    {
        int x0 = (int)(region.X * Size), y0 = (int)(region.Y * Size);
        int w = (int)(region.Width * Size), h = (int)(region.Height * Size);
        var px = tex.Pixels;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float r = 0, g = 0, b = 0;
                for (int sy = 0; sy < 2; sy++)
                    for (int sx = 0; sx < 2; sx++)
                    {
                        // Samples sit a quarter and three quarters of the way into the pixel on
                        // both axes. Rows count downward from the region's top, so v is flipped to
                        // run upward; the colour functions depend on that direction.
                        var c = color((x + 0.25f + 0.5f * sx) / w, 1 - (y + 0.25f + 0.5f * sy) / h);
                        r += c.R; g += c.G; b += c.B;
                    }
                // Averaging four samples gives intermediate shades along hard edges. The sampled
                // alpha is dropped, and the texture is written fully opaque.
                var (br, bg, bb, _) = new Color(r / 4, g / 4, b / 4).ToBytes();
                // Rows are Size pixels wide with four bytes each, so the region's origin is added
                // before scaling to a byte offset.
                int o = ((y0 + y) * Size + x0 + x) * 4;
                px[o] = br; px[o + 1] = bg; px[o + 2] = bb; px[o + 3] = 255;
            }
    }
}
