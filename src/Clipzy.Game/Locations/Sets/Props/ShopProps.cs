/*
 * Builds shop fittings from simple solids on the shared SetPieces builders. Shelves, DrinksFridge,
 * Till and Trolley describe their parts in the unit's own coordinates, place the builders they use
 * at the given spot and turn, and clear them before returning. Tube works directly in set
 * coordinates, so it relies on builders that carry no placement. Stock is chosen by arithmetic on
 * the seed and loop counters, not at random, so the same arguments give the same unit.
 */
using System.Numerics;
using Clipzy.Engine;

namespace Clipzy.Game.Locations.Sets.Props;

/// <summary>Shop fittings: shelves stocked with goods, a drinks fridge, the till, ceiling tubes, trolleys.</summary>
public static class ShopProps
{
    /// <summary>
    /// Shelves and DrinksFridge wrap their index to the length, but Till reads the first five
    /// entries directly, so keep at least five.
    /// </summary>
    private static readonly Color[] Goods =
    {
        Color.FromBytes(253, 43, 83), Color.FromBytes(253, 174, 2), Color.FromBytes(253, 243, 2), Color.FromBytes(77, 178, 101),
        Color.FromBytes(0, 111, 255), Color.FromBytes(120, 93, 255), Color.FromBytes(251, 34, 170), Color.FromBytes(250, 250, 245),
    };

    /// <summary>
    /// A shelving unit whose back is at <paramref name="at"/> facing +Z turned by <paramref name="yawDeg"/>,
    /// stocked with boxes, cans and bottles chosen by <paramref name="seed"/>.
    /// </summary>
    public static void Shelves(SetPieces p, Vector3 at, float yawDeg, float width, float height, int levels, Color frame, int seed)
    {
        var b = p.Satin.Paint(frame).Place(at, yawDeg);
        float hw = width / 2;
        b.Block(new Vector3(-hw, 0, 0), new Vector3(hw, height, 0.04f));
        b.Block(new Vector3(-hw, 0, 0), new Vector3(-hw + 0.04f, height, 0.5f));
        b.Block(new Vector3(hw - 0.04f, 0, 0), new Vector3(hw, height, 0.5f));
        for (int i = 0; i < levels; i++)
        {
            // Spreads the boards evenly from 0.1 up to 0.1 below the top: height 2 with 4 levels
            // gives 0.1, 0.7, 1.3 and 1.9. It needs at least two levels, as a single one would
            // divide zero by zero.
            float y = 0.1f + i * (height - 0.2f) / (levels - 1);
            b.Block(new Vector3(-hw, y - 0.03f, 0), new Vector3(hw, y, 0.5f));
            p.Glow.Place(at, yawDeg).Paint(Color.FromBytes(255, 255, 255)).Block(new Vector3(-hw + 0.04f, y - 0.06f, 0.5f), new Vector3(hw - 0.04f, y - 0.03f, 0.505f));
            if (i == levels - 1) break;
            float x = -hw + 0.07f;
            // Starting 11 further on for each shelf keeps the rows from repeating. The seed should
            // be zero or more, because a negative remainder would index outside Goods.
            int k = seed + i * 11;
            while (x < hw - 0.12f)
            {
                var c = Goods[(k * 5 + i) % Goods.Length];
                // 7 leaves 1 when divided by 3, so the kinds follow in turn along the shelf: 0 a
                // box, 1 a can, 2 a bottle.
                int kind = (k * 7 + seed) % 3;
                float w = kind == 0 ? 0.18f : 0.1f;
                // The kind also hangs on k % 3, so the boxes of one unit share one height: seed 1
                // makes a box only where k % 3 is 2, which gives 0.36.
                float h = kind == 0 ? 0.28f + (k % 3) * 0.04f : kind == 1 ? 0.16f : 0.3f;
                var bb = kind == 1 ? p.Shiny : p.Satin;
                bb.Place(at, yawDeg).Paint(c);
                if (kind == 0) bb.Block(new Vector3(x, y, 0.12f), new Vector3(x + w, y + h, 0.4f));
                else if (kind == 1) bb.Cylinder(new Vector3(x + w / 2, y, 0.3f), 0.045f, h, 12);
                else
                {
                    // Lathe turns its profile around the local origin, so the origin must move to
                    // the bottle's spot. The matrices apply left to right: the spot on the shelf,
                    // the unit's turn, then its position. Another order would swing bottles off
                    // the shelf.
                    bb.Matrix = Matrix4x4.CreateTranslation(x + w / 2, y, 0.3f) * Matrix4x4.CreateRotationY(yawDeg * MathUtil.Deg2Rad) * Matrix4x4.CreateTranslation(at);
                    // Points are radius and height, from the base up. The last radius of 0 closes
                    // the top.
                    bb.Lathe(new Vector2[] { new(0.045f, 0), new(0.045f, h * 0.65f), new(0.02f, h * 0.85f), new(0.02f, h), new(0, h) }, 12);
                    // The same builder draws the unit's boards: put it back on the unit.
                    bb.Place(at, yawDeg);
                }
                if (kind == 0) p.Matte.Place(at, yawDeg).Paint(Color.White).Block(new Vector3(x + 0.03f, y + h * 0.45f, 0.4f), new Vector3(x + w - 0.03f, y + h * 0.7f, 0.405f));
                x += w + 0.025f;
                k++;
            }
        }
        b.Place();
        p.Glow.Place();
        p.Shiny.Place();
        p.Satin.Place();
        p.Matte.Place();
    }

    /// <summary>A glass-fronted drinks fridge glowing from inside.</summary>
    public static void DrinksFridge(SetPieces p, Vector3 at, float yawDeg, float width = 0.9f)
    {
        float hw = width / 2;
        p.Satin.Place(at, yawDeg).Paint(Color.FromBytes(230, 235, 240)).Block(new Vector3(-hw, 0, 0), new Vector3(hw, 2.0f, 0.7f), 0.03f);
        p.Glow.Place(at, yawDeg).Paint(Color.FromBytes(210, 240, 255)).Block(new Vector3(-hw + 0.06f, 0.12f, 0.1f), new Vector3(hw - 0.06f, 1.8f, 0.66f));
        // Five columns share width - 0.28: at 0.9 they stand 0.155 apart, and below a width of 0.6
        // the 0.08 wide cans would overlap.
        for (int i = 0; i < 4; i++)
            for (int j = 0; j < 5; j++)
                p.Glow.Paint(Goods[(i * 3 + j) % Goods.Length].Darker(0.1f)).Cylinder(new Vector3(-hw + 0.14f + j * (width - 0.28f) / 4, 0.2f + i * 0.4f, 0.45f), 0.04f, 0.26f, 10);
        p.Glass.Place(at, yawDeg).Paint(Color.FromBytes(200, 230, 255, 60)).Block(new Vector3(-hw + 0.04f, 0.1f, 0.69f), new Vector3(hw - 0.04f, 1.85f, 0.7f));
        p.Glow.Paint(Color.FromBytes(0, 111, 255)).Block(new Vector3(-hw + 0.05f, 1.86f, 0.7f), new Vector3(hw - 0.05f, 1.96f, 0.71f));
        p.Halo.Place(at, yawDeg).HaloDisc(new Vector3(0, 1.0f, 0.75f), 1.9f, Color.FromBytes(190, 230, 255, 70));
        p.Satin.Place(); p.Glow.Place(); p.Glass.Place(); p.Halo.Place();
    }

    /// <summary>The till counter with a register, a little screen and a basket of sweets.</summary>
    public static void Till(SetPieces p, Vector3 at, float yawDeg, Color front)
    {
        p.Satin.Place(at, yawDeg).Paint(front).Block(new Vector3(-0.6f, 0, -0.3f), new Vector3(0.6f, 0.95f, 0.3f), 0.03f);
        p.Satin.Paint(Color.FromBytes(250, 250, 245)).Block(new Vector3(-0.65f, 0.95f, -0.33f), new Vector3(0.65f, 1.0f, 0.33f), 0.02f);
        p.Shiny.Place(at, yawDeg).Paint(Color.FromBytes(60, 60, 70)).Block(new Vector3(-0.35f, 1.0f, -0.2f), new Vector3(0.05f, 1.15f, 0.15f), 0.02f);
        p.Shiny.Paint(Color.FromBytes(60, 60, 70)).Block(new Vector3(-0.25f, 1.15f, -0.15f), new Vector3(-0.05f, 1.38f, -0.1f));
        p.Glow.Place(at, yawDeg).Paint(Color.FromBytes(120, 230, 160)).Block(new Vector3(-0.24f, 1.2f, -0.1f), new Vector3(-0.06f, 1.34f, -0.095f));
        // Integer division stacks the sweets: the first three lie in the lower layer, the last two
        // 0.05 higher.
        for (int i = 0; i < 5; i++)
            p.Satin.Paint(Goods[i]).Sphere(new Vector3(0.3f + (i % 3) * 0.07f, 1.04f + (i / 3) * 0.05f, (i % 2) * 0.06f), 0.035f, 8, 6);
        p.Satin.Place(); p.Shiny.Place(); p.Glow.Place();
    }

    /// <summary>A long glowing light tube under the ceiling.</summary>
    public static void Tube(SetPieces p, Vector3 from, Vector3 to, float ceiling)
    {
        // A light panel: a white housing with two glowing tubes along it.
        p.Satin.Paint(Color.FromBytes(230, 230, 235)).Block(Vector3.Min(from, to) + new Vector3(-0.12f, -0.06f, -0.22f), Vector3.Max(from, to) + new Vector3(0.12f, 0.02f, 0.22f), 0.02f);
        // The offsets are along Z, so from and to should run along X for the tubes to lie side by
        // side. Their tops reach 0.015 into the housing, which leaves no gap.
        foreach (var dz in new[] { -0.1f, 0.1f })
            p.Glow.Paint(Color.FromBytes(250, 252, 255)).Capsule(from + new Vector3(0, -0.09f, dz), to + new Vector3(0, -0.09f, dz), 0.045f, 0.045f, 10, 2, 2);
        var mid = (from + to) / 2;
        // The halo grows with the tube but never drops below 1.2: a length of 1 gives 1.2, a
        // length of 2 gives 1.8.
        p.Halo.HaloDisc(mid - new Vector3(0, 0.1f, 0), MathF.Max(1.2f, Vector3.Distance(from, to) * 0.9f), Color.FromBytes(235, 245, 255, 70), Vector3.UnitY);
        _ = ceiling;
    }

    /// <summary>A shopping trolley facing +Z turned by <paramref name="yawDeg"/>.</summary>
    public static void Trolley(SetPieces p, Vector3 at, float yawDeg, Color handle)
    {
        var b = p.Shiny.Place(at, yawDeg).Paint(Color.FromBytes(200, 205, 215));
        for (int i = 0; i <= 4; i++) b.Block(new Vector3(-0.27f + i * 0.135f, 0.4f, -0.4f), new Vector3(-0.26f + i * 0.135f, 0.85f, 0.4f));
        for (int j = 0; j <= 3; j++) b.Block(new Vector3(-0.28f, 0.4f + j * 0.15f, -0.4f), new Vector3(0.28f, 0.41f + j * 0.15f, 0.4f));
        b.Block(new Vector3(-0.28f, 0.4f, -0.4f), new Vector3(0.28f, 0.85f, -0.39f));
        foreach (var sx in new[] { -0.24f, 0.24f })
            foreach (var sz in new[] { -0.35f, 0.35f })
            {
                b.Capsule(new Vector3(sx, 0.08f, sz), new Vector3(sx, 0.4f, sz), 0.012f, 0.012f, 6, 2, 2);
                // Matte is a separate builder and needs its own placement; b keeps its metal paint
                // for the next leg.
                p.Matte.Place(at, yawDeg).Paint(Color.FromBytes(40, 40, 45)).Cylinder(new Vector3(sx - 0.02f, 0.05f, sz), 0.05f, 0.04f, 12);
            }
        p.Satin.Place(at, yawDeg).Paint(handle).Capsule(new Vector3(-0.3f, 0.95f, 0.45f), new Vector3(0.3f, 0.95f, 0.45f), 0.025f, 0.025f, 8, 2, 2);
        p.Shiny.Place(); p.Matte.Place(); p.Satin.Place();
    }
}
