/*
 * Draws household furniture into the shared finish builders of a SetPieces, one static method per
 * piece, with no state kept here besides a light colour. Sizes are built up from the position
 * passed in, which is the foot of a standing piece, the ceiling point of a hanging lamp and the
 * back of a bookcase. A builder's placement lasts until it is cleared, so methods that call Place
 * with a position end by calling it empty. Nothing is random: variety comes from loop counters, so
 * the same arguments give the same shapes.
 */
using System.Numerics;
using Clipzy.Engine;

namespace Clipzy.Game.Locations.Sets.Props;

/// <summary>Things that make a room a home: lamps, plants, shelves of books, little tables.</summary>
public static class HomeProps
{
    /// <summary>
    /// The one tint for both lamps' halos and the pendant's bulb, so they match whatever colour the
    /// shade has.
    /// </summary>
    public static readonly Color WarmLight = Color.FromBytes(255, 214, 150);

    /// <summary>A standing lamp with a glowing shade and a pool of light around it.</summary>
    public static void FloorLamp(SetPieces p, Vector3 at, Color shade, float height = 1.6f)
    {
        p.Shiny.Paint(Color.FromBytes(60, 55, 60)).Cylinder(at, 0.16f, 0.03f, 20);
        p.Shiny.Paint(Color.FromBytes(60, 55, 60)).Cylinder(at, 0.018f, height - 0.1f, 8);
        // For the default height of 1.6 the shade spans 1.25 to 1.57 and the pole ends at 1.5,
        // hidden inside it.
        p.Glow.Paint(shade).Frustum(at + new Vector3(0, height - 0.35f, 0), 0.24f, 0.15f, 0.32f, 24);
        p.Halo.HaloDisc(at + new Vector3(0, height - 0.2f, 0.1f), 1.3f, WarmLight.WithAlpha(0.55f));
        // The pool of light faces straight up and lies 0.01 above the floor, since at the same
        // height the two would flicker.
        p.Halo.HaloDisc(at + new Vector3(0, 0.01f, 0.2f), 1.6f, WarmLight.WithAlpha(0.28f), Vector3.UnitY);
    }

    /// <summary>A lamp hanging from the ceiling at <paramref name="ceiling"/>, its shade <paramref name="drop"/> below.</summary>
    public static void PendantLamp(SetPieces p, Vector3 ceiling, float drop, Color shade, float size = 0.22f)
    {
        p.Matte.Paint(Color.FromBytes(50, 50, 55)).Cylinder(ceiling - new Vector3(0, drop, 0), 0.008f, drop, 6);
        // The point is the shade's open rim, not its top. With a ceiling of 3.0, a drop of 0.6 and
        // a size of 0.22 the cord ends at 2.4 and the rim is at 2.224; the profile rises 0.176 and
        // meets the cord.
        var at = ceiling - new Vector3(0, drop + size * 0.8f, 0);
        p.Satin.Paint(shade).Place(at).Lathe(new Vector2[] { new(size, 0), new(size * 0.9f, size * 0.35f), new(size * 0.55f, size * 0.75f), new(0.03f, size * 0.8f) }, 24);
        // Clears the placement, or the next satin piece would be shifted to this lamp.
        p.Satin.Place();
        p.Glow.Paint(WarmLight.Lighter(0.5f)).Sphere(at + new Vector3(0, size * 0.55f, 0), size * 0.32f, 12, 8);
        p.Halo.HaloDisc(at + new Vector3(0, size * 0.3f, 0.15f), 1.1f, WarmLight.WithAlpha(0.45f));
    }

    /// <summary>A potted plant with a round pot and a bush of leaves.</summary>
    public static void Plant(SetPieces p, Vector3 at, Color pot, float height = 0.9f, bool tall = false)
    {
        p.Satin.Paint(pot).Frustum(at, 0.13f, 0.18f, 0.32f, 20);
        p.Matte.Paint(Color.FromBytes(90, 60, 40)).Cylinder(at + new Vector3(0, 0.3f, 0), 0.16f, 0.02f, 16);
        var leaf = Color.FromBytes(70, 160, 90);
        if (tall)
        {
            // The trunk starts in the soil and ends at height - 0.2, so a tall plant needs a
            // height above 0.5.
            p.Matte.Paint(Color.FromBytes(110, 80, 50)).Cylinder(at + new Vector3(0, 0.3f, 0), 0.025f, height - 0.5f, 8);
            for (int i = 0; i < 7; i++)
            {
                // Each leaf turns 2.4 radians, about 137 degrees, from the last, so none sits
                // straight above its neighbour. For a height of 1.3 they climb from 0.6 to about
                // 1.11, around the trunk's top at 1.1.
                float a = i * 2.4f, h = 0.6f + i * (height - 0.7f) / 7f;
                p.Matte.Paint(leaf.Darker((i % 3) * 0.08f)).Ellipsoid(at + new Vector3(MathF.Cos(a) * 0.14f, h, MathF.Sin(a) * 0.14f), new Vector3(0.17f, 0.07f, 0.11f), 12, 6);
            }
            // A tall plant is finished here; the rest is the low bush.
            return;
        }
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6;
            // The pot is always 0.32 tall; height only scales the bush, lifting its middle and
            // stretching it by the same amount.
            p.Matte.Paint(leaf.Darker((i % 2) * 0.1f)).Ellipsoid(at + new Vector3(MathF.Cos(a) * 0.12f, 0.32f + height * 0.3f, MathF.Sin(a) * 0.12f), new Vector3(0.1f, height * 0.3f, 0.1f), 10, 8);
        }
        p.Matte.Paint(leaf.Lighter(0.1f)).Sphere(at + new Vector3(0, 0.32f + height * 0.45f, 0), 0.14f, 12, 8);
    }

    /// <summary>A small round side table with something on it.</summary>
    public static void SideTable(SetPieces p, Vector3 at, Color wood, Color top)
    {
        p.Satin.Paint(wood).Cylinder(at, 0.04f, 0.55f, 10);
        p.Satin.Paint(wood).Cylinder(at, 0.18f, 0.03f, 20);
        p.Satin.Paint(top).Cylinder(at + new Vector3(0, 0.55f, 0), 0.28f, 0.04f, 28);
        // Stands on the table top, whose upper face is at 0.55 + 0.04 = 0.59.
        p.Satin.Paint(Color.FromBytes(90, 180, 220)).Frustum(at + new Vector3(0.05f, 0.59f, 0), 0.06f, 0.04f, 0.18f, 14);
        p.Matte.Paint(Color.FromBytes(250, 120, 140)).Sphere(at + new Vector3(0.05f, 0.8f, 0), 0.06f, 10, 8);
        p.Matte.Paint(Color.FromBytes(253, 200, 60)).Sphere(at + new Vector3(0.1f, 0.78f, 0.03f), 0.045f, 10, 8);
    }

    /// <summary>A bookcase against a wall (its back at <paramref name="at"/>, facing +Z turned by <paramref name="yawDeg"/>).</summary>
    public static void Bookcase(SetPieces p, Vector3 at, float yawDeg, Color wood, float width = 0.9f, float height = 1.9f)
    {
        var b = p.Satin.Paint(wood);
        b.Place(at, yawDeg);
        float hw = width / 2;
        b.Block(new Vector3(-hw, 0, 0), new Vector3(-hw + 0.04f, height, 0.32f));
        b.Block(new Vector3(hw - 0.04f, 0, 0), new Vector3(hw, height, 0.32f));
        b.Block(new Vector3(-hw, 0, 0), new Vector3(hw, height, 0.02f));
        int shelves = 5;
        // Six boards close five shelves, hence <=. Spacing is measured over height - 0.04, one
        // board's thickness, so the last board ends exactly at the height.
        for (int i = 0; i <= shelves; i++) b.Block(new Vector3(-hw, i * (height - 0.04f) / shelves, 0), new Vector3(hw, i * (height - 0.04f) / shelves + 0.04f, 0.32f));
        b.Place();
        var m = p.Matte;
        m.Place(at, yawDeg);
        Color[] spines = { Color.FromBytes(253, 43, 83), Color.FromBytes(0, 111, 255), Color.FromBytes(253, 174, 2), Color.FromBytes(77, 178, 101), Color.FromBytes(120, 93, 255), Color.FromBytes(250, 245, 235) };
        for (int i = 0; i < shelves; i++)
        {
            float y = i * (height - 0.04f) / shelves + 0.04f, x = -hw + 0.06f;
            // Each shelf starts at another point of the same pattern, so the rows of books differ.
            int k = i * 3;
            // Books are at most 0.088 wide, so stopping 0.12 short keeps the last one within the
            // case.
            while (x < hw - 0.12f)
            {
                // For k = 3 this gives a width of 0.052 and a height of 0.31, the tallest there
                // is. Shelves are 0.332 clear at the default height of 1.9; below about 1.79 such
                // a book would poke into the board above.
                float w = 0.04f + ((k * 7) % 5) * 0.012f, h = 0.22f + ((k * 5) % 4) * 0.03f;
                // Leaves a gap in the row. k must move on here too, or the rest of the shelf would
                // stay empty.
                if (k % 9 == 4) { x += 0.12f; k++; continue; }
                m.Paint(spines[k % spines.Length]).Block(new Vector3(x, y, 0.05f), new Vector3(x + w, y + h, 0.28f));
                x += w + 0.008f;
                k++;
            }
        }
        m.Place();
    }

    /// <summary>Rolling hills with a few round trees, seen far off through the windows.</summary>
    public static void Countryside(SetPieces p, float z, float halfWidth)
    {
        // Painted as glow, so the room's lights do not shade the distant view.
        p.Glow.Paint(Color.FromBytes(150, 215, 130)).Ellipsoid(new Vector3(-halfWidth * 0.6f, -1.2f, z), new Vector3(halfWidth * 1.4f, 3.2f, 0.5f), 28, 12);
        p.Glow.Paint(Color.FromBytes(120, 200, 115)).Ellipsoid(new Vector3(halfWidth * 0.8f, -1.6f, z + 0.6f), new Vector3(halfWidth * 1.5f, 3.4f, 0.5f), 28, 12);
        for (int i = 0; i < 6; i++)
        {
            // Trees are spread from one edge to the other, with every second one nudged by 0.3 to
            // break the even spacing.
            float x = -halfWidth + i * halfWidth * 0.4f + (i % 2) * 0.3f;
            p.Glow.Paint(Color.FromBytes(70, 150, 90).Lighter((i % 3) * 0.08f)).Sphere(new Vector3(x, 1.4f + (i % 3) * 0.15f, z + 0.8f), 0.45f, 14, 10);
            p.Glow.Paint(Color.FromBytes(110, 80, 60)).Cylinder(new Vector3(x, 0.5f, z + 0.9f), 0.06f, 0.9f, 8);
        }
    }
}
