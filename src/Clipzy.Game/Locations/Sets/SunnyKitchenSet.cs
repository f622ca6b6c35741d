/*
 * Describes one kitchen in two halves that share the same room measurements. Layout works on a
 * SetBuilder and adds what each copy of the set owns: slots, sun, ambient light, sky and clouds.
 * Geometry draws the fixed pieces into a SetPieces; when passed to SetBuilder.Build it runs for
 * the first copy only and its meshes are reused, so it must not depend on anything that differs
 * between copies.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Locations.Sets.Props;

namespace Clipzy.Game.Locations.Sets;

/// <summary>Sunny Kitchen: a fitted kitchen with a window over the sink, a big fridge, the cooker under its hood and two pendant lamps.</summary>
public static class SunnyKitchenSet
{
    /// <summary>
    /// Both halves read this one spec, so the slots' surfaces and the fixed shell stay in step when
    /// a measurement changes.
    /// </summary>
    private static readonly RoomSpec Room = new(2.0f, -3.2f, 4.2f, 3.0f,
        new[] { new Rect(1.15f, 1.2f, 1.15f, 1.05f) },
        Color.FromBytes(255, 255, 255), Color.FromBytes(255, 252, 240), Color.FromBytes(255, 255, 255));

    public static void Layout(SetBuilder s)
    {
        RoomShell.Slots(s, Room);
        // The rug sits 2 mm above y = 0 so that it does not flicker against the floor. Its tap box
        // and icon point are relative to the slot: the icon's x of -0.9 lands at -0.75 in the set.
        s.ModelSlot(LocationDecorationType.RUG, new Vector3(0.15f, 0.002f, -2.1f), 0, Vector3.Zero, new Vector3(2.0f, 0.05f, 0.9f), new Vector3(-0.9f, 0.05f, 0.2f));
        s.ModelSlot(LocationDecorationType.PAINTING, new Vector3(0.9f, 1.85f, Room.Back), 0, Vector3.Zero, new Vector3(0.85f, 0.7f, 0.1f), new Vector3(0, 0.2f, 0.1f));
        s.Sun(Color.FromBytes(255, 244, 220), 1.05f, 20f, -40f);
        s.Ambient(Color.FromBytes(200, 195, 185), Color.FromBytes(130, 120, 105), 0.28f);
        s.Sky(new SkyPreset("Noon", Color.FromBytes(100, 180, 255), Color.FromBytes(210, 236, 255)));
        // The clouds hang 2.5 m behind the back wall, as -Z leads away from the camera; Geometry
        // puts the countryside at 4 m, further back still.
        Scenery.WindowClouds(s, new Vector3(-0.3f, 2.0f, Room.Back - 2.5f), 1.3f);
    }

    public static void Geometry(SetPieces p)
    {
        RoomShell.Geometry(p, Room, Color.FromBytes(253, 200, 90));
        HomeProps.Countryside(p, Room.Back - 4f, 3f);
        var doors = Color.FromBytes(130, 200, 185);
        KitchenProps.Fridge(p, new Vector3(-1.58f, 0, Room.Back), Color.FromBytes(250, 250, 252));
        KitchenProps.Counter(p, -1.2f, Room.HalfWidth, Room.Back, doors, Color.FromBytes(240, 235, 225));
        KitchenProps.Sink(p, -0.25f, Room.Back);
        KitchenProps.Cooker(p, 1.65f, Room.Back, 0.62f);
        KitchenProps.WallCupboards(p, -1.2f, -0.9f, Room.Back, 1.6f, doors);
        // The 0.92 here is also the height where the splashback below starts, and -1.2 is the left
        // end of counter, cupboards and splashback alike; move them together.
        KitchenProps.Clutter(p, 0.5f, Room.Back, 0.92f);
        // Splashback tiles behind the worktop.
        p.Shiny.Paint(Color.FromBytes(255, 250, 235)).Block(new Vector3(-1.2f, 0.92f, Room.Back), new Vector3(Room.HalfWidth, 1.15f, Room.Back + 0.01f));
        // The lamps are given the room's height as their y, so they follow the ceiling if the spec
        // changes.
        HomeProps.PendantLamp(p, new Vector3(-1.0f, Room.Height, -2.2f), 0.75f, Color.FromBytes(253, 200, 60), 0.2f);
        HomeProps.PendantLamp(p, new Vector3(1.0f, Room.Height, -2.2f), 0.75f, Color.FromBytes(253, 200, 60), 0.2f);
        HomeProps.Plant(p, new Vector3(-0.75f, 1.05f, Room.Back + 0.08f), Color.FromBytes(235, 110, 90), 0.3f);
        HomeProps.Plant(p, new Vector3(0.05f, 1.05f, Room.Back + 0.08f), Color.FromBytes(0, 111, 255), 0.25f);
        KitchenProps.Stool(p, new Vector3(-1.5f, 0, -1.2f), Color.FromBytes(253, 174, 2));
        KitchenProps.Stool(p, new Vector3(1.55f, 0, -1.0f), Color.FromBytes(253, 174, 2));
        // A little table by the wall with a bowl of fruit.
        HomeProps.SideTable(p, new Vector3(-1.55f, 0, -0.2f), Color.FromBytes(200, 160, 110), Color.FromBytes(255, 250, 240));
    }
}
