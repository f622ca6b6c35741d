/*
 * Describes the loft in two steps, Layout for slots, light and clouds and Geometry for the fixed
 * pieces, both measured from the same Room. Geometry draws the shell first, then the steel grid
 * over the window, the skyline behind it and the furniture, and calls StudioLight for the softbox.
 * StudioLight moves three of the shared finish builders and must put them back, since whatever is
 * drawn later through SetPieces uses the same ones.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Locations.Sets.Props;

namespace Clipzy.Game.Locations.Sets;

/// <summary>Loft Studio: a tall room with a steel-framed window onto the city, a fireplace with a picture above it, a studio light and plants.</summary>
public static class LoftStudioSet
{
    /// <summary>
    /// The window's left, bottom, width and height are restated in Geometry: the steel grid runs
    /// from 0.2 to 1.95 (0.2 + 1.75) across and from 0.9 to 3.2 (0.9 + 2.3) up. Resizing the window
    /// means changing those numbers too.
    /// </summary>
    private static readonly RoomSpec Room = new(2.1f, -3.4f, 4.2f, 3.5f,
        new[] { new Rect(0.2f, 0.9f, 1.75f, 2.3f) },
        Color.FromBytes(60, 60, 66), Color.FromBytes(235, 232, 228), Color.FromBytes(45, 45, 52));

    public static void Layout(SetBuilder s)
    {
        RoomShell.Slots(s, Room);
        s.ModelSlot(LocationDecorationType.SOFA, new Vector3(-0.95f, 0, -2.55f), 8, new Vector3(0, 0.45f, 0), new Vector3(2.1f, 0.95f, 1.0f), new Vector3(0.1f, 1.1f, 0.2f));
        s.ModelSlot(LocationDecorationType.FIREPLACE, new Vector3(1.15f, 0, Room.Back), 0, new Vector3(0, 0.6f, 0.25f), new Vector3(2.0f, 1.3f, 0.6f), new Vector3(-0.55f, 1.0f, 0.4f));
        // Shares x = 1.15 with the fireplace slot, which keeps the picture centred above it.
        s.ModelSlot(LocationDecorationType.PAINTING, new Vector3(1.15f, 2.25f, Room.Back), 0, Vector3.Zero, new Vector3(1.2f, 1.0f, 0.1f), new Vector3(0, 0.3f, 0.1f));
        s.ModelSlot(LocationDecorationType.RUG, new Vector3(0.1f, 0.002f, -1.25f), 0, Vector3.Zero, new Vector3(2.3f, 0.05f, 1.7f), new Vector3(-1.0f, 0.05f, 0.4f));
        s.Sun(Color.FromBytes(255, 236, 210), 1.0f, 28f, -36f);
        s.Ambient(Color.FromBytes(185, 180, 185), Color.FromBytes(115, 100, 95), 0.3f);
        s.Sky(new SkyPreset("Golden hour", Color.FromBytes(120, 150, 230), Color.FromBytes(255, 210, 170)));
        Scenery.Clouds(s, new Vector3(-1.0f, 4.5f, -14f), 4f, 1.2f, 2);
    }

    public static void Geometry(SetPieces p)
    {
        RoomShell.Geometry(p, Room);
        // The big window is a grid of steel.
        float x0 = Room.WallX(0.2f), x1 = Room.WallX(1.95f);
        // Three upright bars split the window into four equal panes: i = 1 lands a quarter of the
        // way across, and starting at 1 and stopping before 4 leaves the edges free.
        for (int i = 1; i < 4; i++)
            p.Satin.Paint(Room.Frames).Block(new Vector3(x0 + (x1 - x0) * i / 4 - 0.02f, 0.9f, Room.Back - 0.05f), new Vector3(x0 + (x1 - x0) * i / 4 + 0.02f, 3.2f, Room.Back - 0.01f));
        // The cross bars follow the same rule over the height of 2.3, so their middles are at
        // 1.475, 2.05 and 2.625.
        for (int j = 1; j < 4; j++)
            p.Satin.Paint(Room.Frames).Block(new Vector3(x0, 0.9f + 2.3f * j / 4 - 0.02f, Room.Back - 0.05f), new Vector3(x1, 0.9f + 2.3f * j / 4 + 0.02f, Room.Back - 0.01f));
        OutdoorProps.City(p, -22f, 16f, Color.FromBytes(150, 140, 170), Color.FromBytes(255, 225, 150), 5, 1.4f);
        // A second skyline further back, in paler colours, so that it looks hazy with distance.
        OutdoorProps.City(p, -30f, 22f, Color.FromBytes(180, 165, 190), Color.FromBytes(255, 235, 180), 9, 1.9f);
        // Exposed beams and industrial lamps.
        foreach (var z in new[] { -2.6f, -1.0f })
            p.Matte.Paint(Color.FromBytes(120, 90, 70)).Block(new Vector3(-Room.HalfWidth, Room.Height - 0.25f, z - 0.12f), new Vector3(Room.HalfWidth, Room.Height, z + 0.12f));
        HomeProps.PendantLamp(p, new Vector3(-0.6f, Room.Height - 0.25f, -2.0f), 0.7f, Color.FromBytes(40, 40, 45), 0.24f);
        HomeProps.PendantLamp(p, new Vector3(0.8f, Room.Height - 0.25f, -1.6f), 0.9f, Color.FromBytes(40, 40, 45), 0.24f);
        StudioLight(p, new Vector3(1.7f, 0, -0.6f));
        HomeProps.Plant(p, new Vector3(-1.8f, 0, -3.05f), Color.FromBytes(250, 250, 250), 1.6f, tall: true);
        HomeProps.Plant(p, new Vector3(1.85f, 0, -2.9f), Color.FromBytes(40, 40, 45), 1.0f);
        HomeProps.Bookcase(p, new Vector3(-Room.HalfWidth, 0, -1.2f), 90f, Color.FromBytes(45, 45, 52), 1.0f, 2.2f);
    }

    /// <summary>A softbox on a tripod, the kind every studio films with.</summary>
    private static void StudioLight(SetPieces p, Vector3 at)
    {
        // The angles are 2.1 radians apart, about a third of a turn. The feet stand 0.35 from the
        // centre and the legs meet at 0.8, where the pole begins.
        foreach (var a in new[] { 0.3f, 2.4f, 4.5f })
            p.Shiny.Paint(Color.FromBytes(40, 40, 45)).Capsule(at + new Vector3(MathF.Cos(a) * 0.35f, 0, MathF.Sin(a) * 0.35f), at + new Vector3(0, 0.8f, 0), 0.015f, 0.015f, 6, 2, 2);
        p.Shiny.Paint(Color.FromBytes(40, 40, 45)).Cylinder(at + new Vector3(0, 0.8f, 0), 0.02f, 1.0f, 8);
        p.Shiny.Place(at + new Vector3(0, 1.95f, 0), -35f).Paint(Color.FromBytes(30, 30, 35)).Block(new Vector3(-0.35f, -0.3f, -0.25f), new Vector3(0.35f, 0.3f, 0.02f), 0.03f);
        // Each finish keeps its own placement, so the casing's position and turn are repeated here
        // and for the halo. The lit panel starts at 0.02, where the casing ends, and is 0.04
        // smaller on each side, which leaves a dark rim.
        p.Glow.Place(at + new Vector3(0, 1.95f, 0), -35f).Paint(Color.FromBytes(255, 252, 245)).Block(new Vector3(-0.31f, -0.26f, 0.02f), new Vector3(0.31f, 0.26f, 0.03f));
        p.Halo.Place(at + new Vector3(0, 1.95f, 0), -35f).HaloDisc(new Vector3(0, 0, 0.1f), 1.5f, Color.FromBytes(255, 250, 240, 120));
        // A placement stays in force until it is cleared; without these calls, later shiny,
        // glowing and halo pieces would be drawn turned and shifted to the lamp.
        p.Shiny.Place(); p.Glow.Place(); p.Halo.Place();
    }
}
