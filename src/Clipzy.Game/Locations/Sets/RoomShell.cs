using System.Numerics;
using Clipzy.Engine;
using Clipzy.Game.Catalogue;

namespace Clipzy.Game.Locations.Sets;

/// <summary>
/// Floor, walls, ceiling and windows of an indoor set. The floor and the walls are the set's FLOOR and
/// WALL slots (the player re-covers them); skirting, ceiling, frames, sills and curtains are fixed.
/// </summary>
public static class RoomShell
{
    /// <summary>The floor and wall slots of <paramref name="r"/>.</summary>
    public static void Slots(SetBuilder s, RoomSpec r, bool walls = true)
    {
        float hw = r.HalfWidth;
        s.SurfaceSlot(LocationDecorationType.FLOOR,
            b => b.Panel(new Vector3(-hw, 0, r.Front), Vector3.UnitX * (2 * hw), -Vector3.UnitZ * (r.Front - r.Back), 1.2f),
            new Vector3(0, -0.02f, (r.Back + r.Front) / 2), new Vector3(2 * hw, 0.04f, r.Front - r.Back),
            new Vector3(1.05f, 0, -0.9f));
        if (!walls) return;
        s.SurfaceSlot(LocationDecorationType.WALL, b =>
            {
                b.Wall(new Vector3(-hw, 0, r.Back), Vector3.UnitX, 2 * hw, r.Height, r.Windows, 1.0f);
                b.Wall(new Vector3(-hw, 0, r.Front), -Vector3.UnitZ, r.Front - r.Back, r.Height, null, 1.0f);
                b.Wall(new Vector3(hw, 0, r.Back), Vector3.UnitZ, r.Front - r.Back, r.Height, null, 1.0f);
            },
            new Vector3(0, r.Height / 2, r.Back + 0.02f), new Vector3(2 * hw, r.Height, 0.04f),
            new Vector3(-1.35f, 2.55f, r.Back + 0.05f));
    }

    /// <summary>The fixed parts: ceiling, skirting and every window of the back wall with its sill and curtains.</summary>
    public static void Geometry(SetPieces p, RoomSpec r, Color? curtains = null)
    {
        float hw = r.HalfWidth;
        // The ceiling is lit by the lamps below it, which the sun alone would leave dark.
        p.Glow.Paint(r.Ceiling).Panel(new Vector3(-hw, r.Height, r.Back), Vector3.UnitX * (2 * hw), Vector3.UnitZ * (r.Front - r.Back));
        // Skirting along the three walls, and a cornice under the ceiling.
        p.Satin.Paint(r.Trim).Block(new Vector3(-hw, 0, r.Back), new Vector3(hw, 0.12f, r.Back + 0.03f));
        p.Satin.Paint(r.Trim).Block(new Vector3(-hw, 0, r.Back), new Vector3(-hw + 0.03f, 0.12f, r.Front));
        p.Satin.Paint(r.Trim).Block(new Vector3(hw - 0.03f, 0, r.Back), new Vector3(hw, 0.12f, r.Front));
        p.Satin.Paint(r.Trim).Block(new Vector3(-hw, r.Height - 0.1f, r.Back), new Vector3(hw, r.Height, r.Back + 0.06f));
        foreach (var w in r.Windows) Window(p, r, w, curtains);
    }

    /// <summary>A window in the back wall: frame, cross bars, sill, a faint pane, and curtains if given.</summary>
    public static void Window(SetPieces p, RoomSpec r, Rect w, Color? curtains, int bars = 1)
    {
        float x0 = r.WallX(w.X), x1 = r.WallX(w.X + w.Width), y0 = w.Y, y1 = w.Y + w.Height, z = r.Back;
        const float f = 0.06f;
        var frame = p.Satin.Paint(r.Frames);
        frame.Block(new Vector3(x0 - f, y0 - f, z - 0.08f), new Vector3(x1 + f, y0, z + 0.04f));
        frame.Block(new Vector3(x0 - f, y1, z - 0.08f), new Vector3(x1 + f, y1 + f, z + 0.04f));
        frame.Block(new Vector3(x0 - f, y0, z - 0.08f), new Vector3(x0, y1, z + 0.04f));
        frame.Block(new Vector3(x1, y0, z - 0.08f), new Vector3(x1 + f, y1, z + 0.04f));
        for (int i = 1; i <= bars; i++)
        {
            float x = x0 + (x1 - x0) * i / (bars + 1);
            frame.Block(new Vector3(x - 0.02f, y0, z - 0.05f), new Vector3(x + 0.02f, y1, z - 0.01f));
        }
        frame.Block(new Vector3(x0, (y0 + y1) / 2 - 0.02f, z - 0.05f), new Vector3(x1, (y0 + y1) / 2 + 0.02f, z - 0.01f));
        frame.Block(new Vector3(x0 - 0.12f, y0 - f - 0.05f, z - 0.02f), new Vector3(x1 + 0.12f, y0 - f, z + 0.16f));
        p.Glass.Paint(Color.FromBytes(220, 235, 255, 40)).Panel(new Vector3(x0, y0, z - 0.04f), Vector3.UnitX * (x1 - x0), Vector3.UnitY * (y1 - y0));
        if (curtains is not { } c) return;
        foreach (var side in new[] { -1f, 1f })
        {
            float edge = side < 0 ? x0 - 0.05f : x1 + 0.05f;
            for (int k = 0; k < 4; k++)
            {
                float x = edge + side * k * 0.085f;
                p.Matte.Paint(c.Darker((k % 2) * 0.08f)).Capsule(new Vector3(x, y0 - 0.25f, z + 0.12f), new Vector3(x, y1 + 0.18f, z + 0.12f), 0.055f, 0.05f, 10, 2, 2);
            }
        }
        p.Shiny.Paint(Color.FromBytes(200, 170, 110)).Capsule(new Vector3(x0 - 0.5f, y1 + 0.24f, z + 0.12f), new Vector3(x1 + 0.5f, y1 + 0.24f, z + 0.12f), 0.02f, 0.02f, 8, 2, 2);
    }
}
