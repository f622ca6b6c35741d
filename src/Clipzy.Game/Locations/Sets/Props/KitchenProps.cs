/*
 * Draws kitchen fittings into the finish builders of a SetPieces, each method on its own and
 * without keeping state. Counter, cupboards, cooker and sink are measured from the back wall's z
 * and grow towards the room, while the fridge and stool take a point on the floor. The pieces are
 * meant to line up by shared heights: the worktop ends at 0.92, and the sink and cooker top are
 * set to 0.93. Changing one of these heights means changing the others.
 */
using System.Numerics;
using Clipzy.Engine;

namespace Clipzy.Game.Locations.Sets.Props;

/// <summary>The kitchen's fittings: cupboards and worktop, fridge, cooker and hood, sink, and things left out.</summary>
public static class KitchenProps
{
    /// <summary>A run of base cupboards with a worktop along the back wall from <paramref name="x0"/> to <paramref name="x1"/>.</summary>
    public static void Counter(SetPieces p, float x0, float x1, float back, Color doors, Color top)
    {
        // The plinth is 0.04 shallower than the doors above it, which leaves a recess at the foot.
        p.Satin.Paint(doors.Darker(0.25f)).Block(new Vector3(x0, 0, back), new Vector3(x1, 0.1f, back + 0.56f));
        // Picks the number of doors nearest to 0.5 wide, then stretches them to fill the run: 2.2
        // gives 4 doors of 0.55. The minimum of 1 matters for very short runs, such as 0.2, which
        // round to 0 and would divide by zero.
        int n = Math.Max(1, (int)MathF.Round((x1 - x0) / 0.5f));
        float w = (x1 - x0) / n;
        for (int i = 0; i < n; i++)
        {
            float a = x0 + i * w;
            // Taking 0.01 off each side leaves a gap of 0.02 between neighbouring doors.
            p.Satin.Paint(doors).Block(new Vector3(a + 0.01f, 0.1f, back), new Vector3(a + w - 0.01f, 0.86f, back + 0.6f), 0.01f);
            p.Shiny.Paint(Color.FromBytes(200, 200, 210)).Block(new Vector3(a + w / 2 - 0.08f, 0.72f, back + 0.6f), new Vector3(a + w / 2 + 0.08f, 0.74f, back + 0.63f));
        }
        // Reaches 0.02 past both ends and 0.04 past the doors. Its upper face at 0.92 is the
        // height to pass to Clutter for things standing on it.
        p.Shiny.Paint(top).Block(new Vector3(x0 - 0.02f, 0.86f, back), new Vector3(x1 + 0.02f, 0.92f, back + 0.64f), 0.01f);
    }

    /// <summary>Wall cupboards hanging from <paramref name="y"/> between two x.</summary>
    public static void WallCupboards(SetPieces p, float x0, float x1, float back, float y, Color doors)
    {
        // Same division as in Counter, so a wall run of the same length gets doors that line up
        // with those below.
        int n = Math.Max(1, (int)MathF.Round((x1 - x0) / 0.5f));
        float w = (x1 - x0) / n;
        for (int i = 0; i < n; i++)
        {
            float a = x0 + i * w;
            p.Satin.Paint(doors).Block(new Vector3(a + 0.01f, y, back), new Vector3(a + w - 0.01f, y + 0.7f, back + 0.34f), 0.01f);
            // Upright handles near the lower edge, where a hand reaches a cupboard hung overhead.
            p.Shiny.Paint(Color.FromBytes(200, 200, 210)).Block(new Vector3(a + w / 2 - 0.015f, y + 0.06f, back + 0.34f), new Vector3(a + w / 2 + 0.015f, y + 0.2f, back + 0.37f));
        }
    }

    public static void Fridge(SetPieces p, Vector3 at, Color body)
    {
        p.Satin.Paint(body).Block(at + new Vector3(-0.36f, 0, 0), at + new Vector3(0.36f, 1.95f, 0.7f), 0.05f);
        // A darker band 0.01 proud of the front, standing for the gap between the two doors; the
        // handles end below it and start above it.
        p.Satin.Paint(body.Darker(0.08f)).Block(at + new Vector3(-0.355f, 1.28f, 0.69f), at + new Vector3(0.355f, 1.3f, 0.71f));
        p.Shiny.Paint(Color.FromBytes(190, 190, 200)).Block(at + new Vector3(0.25f, 0.75f, 0.7f), at + new Vector3(0.28f, 1.2f, 0.75f));
        p.Shiny.Paint(Color.FromBytes(190, 190, 200)).Block(at + new Vector3(0.25f, 1.38f, 0.7f), at + new Vector3(0.28f, 1.7f, 0.75f));
        // Fridge magnets.
        p.Satin.Paint(Color.FromBytes(253, 43, 83)).Block(at + new Vector3(-0.2f, 1.5f, 0.7f), at + new Vector3(-0.12f, 1.58f, 0.72f));
        p.Satin.Paint(Color.FromBytes(253, 243, 2)).Block(at + new Vector3(-0.08f, 1.62f, 0.7f), at + new Vector3(0.0f, 1.7f, 0.72f));
        p.Matte.Paint(Color.White).Block(at + new Vector3(-0.25f, 1.0f, 0.7f), at + new Vector3(-0.05f, 1.25f, 0.715f));
    }

    /// <summary>A cooker under an extractor hood, its back on the wall at <paramref name="back"/>.</summary>
    public static void Cooker(SetPieces p, float x, float back, float width)
    {
        float hw = width / 2;
        p.Shiny.Paint(Color.FromBytes(225, 225, 232)).Block(new Vector3(x - hw, 0.1f, back), new Vector3(x + hw, 0.9f, back + 0.62f), 0.015f);
        p.Shiny.Paint(Color.FromBytes(35, 35, 40)).Block(new Vector3(x - hw + 0.06f, 0.2f, back + 0.62f), new Vector3(x + hw - 0.06f, 0.65f, back + 0.63f));
        // The glow reaches back + 0.632, just 0.002 in front of the dark oven window, without
        // which it would be hidden.
        p.Glow.Paint(Color.FromBytes(255, 160, 60)).Block(new Vector3(x - hw + 0.1f, 0.24f, back + 0.625f), new Vector3(x + hw - 0.1f, 0.3f, back + 0.632f));
        p.Shiny.Paint(Color.FromBytes(35, 35, 40)).Block(new Vector3(x - hw, 0.9f, back), new Vector3(x + hw, 0.93f, back + 0.62f));
        // The four rings keep their distances whatever the width, so a cooker narrower than about
        // 0.5 would have them hanging over its sides.
        foreach (var dx in new[] { -0.16f, 0.16f })
            foreach (var dz in new[] { 0.18f, 0.44f })
                p.Shiny.Paint(Color.FromBytes(60, 60, 66)).Torus(new Vector3(x + dx, 0.94f, back + dz), 0.08f, 0.012f, 16, 6);
        // The pot uses the offsets of the front left ring, so it must move with that ring.
        p.Shiny.Paint(Color.FromBytes(200, 60, 60)).Cylinder(new Vector3(x - 0.16f, 0.94f, back + 0.44f), 0.13f, 0.16f, 18);
        // Four sides make the hood a pyramid. It is centred on the wall's plane, so only its front
        // half shows in the room.
        p.Shiny.Paint(Color.FromBytes(210, 210, 218)).Frustum(new Vector3(x, 1.55f, back), hw + 0.05f, 0.16f, 0.4f, 4);
        // Starts at 1.9, inside the hood that ends at 1.95, so no gap shows between them.
        p.Shiny.Paint(Color.FromBytes(210, 210, 218)).Block(new Vector3(x - 0.15f, 1.9f, back), new Vector3(x + 0.15f, 3.0f, back + 0.3f));
    }

    public static void Sink(SetPieces p, float x, float back)
    {
        // Rises 0.01 above the worktop's 0.92, so the worktop does not cover it.
        p.Shiny.Paint(Color.FromBytes(200, 205, 215)).Block(new Vector3(x - 0.3f, 0.9f, back + 0.1f), new Vector3(x + 0.3f, 0.93f, back + 0.5f));
        p.Shiny.Paint(Color.FromBytes(200, 205, 215)).Capsule(new Vector3(x, 0.92f, back + 0.06f), new Vector3(x, 1.2f, back + 0.06f), 0.02f, 0.02f, 8, 2, 2);
        // The spout starts where the upright pipe ends, at 1.2, and dips slightly as it reaches
        // out over the basin.
        p.Shiny.Paint(Color.FromBytes(200, 205, 215)).Capsule(new Vector3(x, 1.2f, back + 0.06f), new Vector3(x, 1.18f, back + 0.22f), 0.02f, 0.02f, 8, 2, 2);
    }

    /// <summary>Bits and pieces on a worktop of height <paramref name="top"/>: a kettle, jars and a fruit bowl.</summary>
    public static void Clutter(SetPieces p, float x, float back, float top)
    {
        p.Shiny.Paint(Color.FromBytes(77, 178, 101)).Lathe(new Vector2[] { new(0.1f, top), new(0.11f, top + 0.12f), new(0.06f, top + 0.2f), new(0, top + 0.22f) }, 18);
        // Three jars 0.13 apart, each 0.03 taller than the last: 0.14, 0.17 and 0.2.
        for (int i = 0; i < 3; i++)
            p.Glass.Paint(Color.FromBytes(255, 240, 220, 160)).Cylinder(new Vector3(x + 0.3f + i * 0.13f, top, back + 0.15f), 0.05f, 0.14f + i * 0.03f, 12);
        p.Satin.Paint(Color.FromBytes(250, 250, 245)).Lathe(new Vector2[] { new(0.05f, top), new(0.16f, top + 0.07f), new(0.17f, top + 0.08f) }, 20);
    }

    public static void Stool(SetPieces p, Vector3 at, Color seat)
    {
        // Three legs about a third of a turn apart. The feet stand 0.16 out and the tops 0.1, so
        // the legs splay, and they end at 0.62, where the seat begins.
        foreach (var a in new[] { 0.4f, 2.5f, 4.6f })
            p.Satin.Paint(Color.FromBytes(160, 115, 80)).Capsule(at + new Vector3(MathF.Cos(a) * 0.16f, 0, MathF.Sin(a) * 0.16f), at + new Vector3(MathF.Cos(a) * 0.1f, 0.62f, MathF.Sin(a) * 0.1f), 0.02f, 0.02f, 8, 2, 2);
        p.Satin.Paint(seat).Cylinder(at + new Vector3(0, 0.62f, 0), 0.19f, 0.06f, 20);
    }
}
