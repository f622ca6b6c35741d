/*
 * Describes the living room as a layout and a fixed geometry that share one Room, so the slots fit
 * the walls. The sofa, picture and rug are only slots in Layout, placed among the furniture that
 * Geometry draws; moving either side means checking the other.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Locations.Sets.Props;

namespace Clipzy.Game.Locations.Sets;

/// <summary>
/// Cozy Room: a small living room with a sunny window and curtains, a sofa under a picture, a rug,
/// a reading lamp, a bookcase and plants.
/// </summary>
public static class CozyRoomSet
{
    private static readonly RoomSpec Room = new(2.0f, -3.2f, 4.2f, 3.0f,
        new[] { new Rect(0.35f, 1.05f, 1.05f, 1.3f) },
        Color.FromBytes(255, 250, 245), Color.FromBytes(255, 248, 242), Color.FromBytes(255, 255, 255));

    public static void Layout(SetBuilder s)
    {
        RoomShell.Slots(s, Room);
        s.ModelSlot(LocationDecorationType.SOFA, new Vector3(0.55f, 0, -2.7f), 0, new Vector3(0, 0.45f, 0), new Vector3(2.1f, 0.9f, 0.95f), new Vector3(0.45f, 1.1f, 0.2f));
        s.ModelSlot(LocationDecorationType.PAINTING, new Vector3(0.6f, 1.95f, Room.Back), 0, Vector3.Zero, new Vector3(1.0f, 0.8f, 0.1f), new Vector3(0, 0.25f, 0.1f));
        // Lifted 0.002 off the floor, because two surfaces at the same height would flicker
        // through each other.
        s.ModelSlot(LocationDecorationType.RUG, new Vector3(0.2f, 0.002f, -1.2f), 0, Vector3.Zero, new Vector3(2.0f, 0.05f, 1.4f), new Vector3(-0.95f, 0.05f, 0.2f));
        s.Sun(Color.FromBytes(255, 240, 215), 1.0f, 25f, -38f);
        s.Ambient(Color.FromBytes(190, 175, 170), Color.FromBytes(120, 100, 95), 0.28f);
        s.Sky(new SkyPreset("Morning", Color.FromBytes(120, 190, 255), Color.FromBytes(220, 240, 255)));
        // With the back wall at -3.2 the clouds sit at z = -5.7, nearer than the hills, which
        // Geometry centres around -7.2.
        Scenery.WindowClouds(s, new Vector3(-0.75f, 2.0f, Room.Back - 2.5f), 1.4f);
    }

    public static void Geometry(SetPieces p)
    {
        RoomShell.Geometry(p, Room, Color.FromBytes(250, 160, 150));
        HomeProps.Countryside(p, Room.Back - 4f, 3f);
        HomeProps.FloorLamp(p, new Vector3(1.72f, 0, -2.85f), Color.FromBytes(255, 236, 200));
        HomeProps.PendantLamp(p, new Vector3(0, Room.Height, -1.6f), 0.55f, Color.FromBytes(253, 174, 2));
        // The case faces +Z before it is turned, so 90 degrees on the left wall points it into the
        // room.
        HomeProps.Bookcase(p, new Vector3(-Room.HalfWidth, 0, -2.35f), 90f, Color.FromBytes(205, 160, 115), 0.8f, 1.9f);
        HomeProps.Plant(p, new Vector3(-1.6f, 0, -2.85f), Color.FromBytes(235, 110, 90), 1.3f, tall: true);
        HomeProps.SideTable(p, new Vector3(-0.72f, 0, -2.8f), Color.FromBytes(160, 115, 80), Color.FromBytes(235, 200, 150));
        // This pot stands at 1.02, just under the window's lower edge of 1.05, so it follows the
        // window Rect and not the floor.
        HomeProps.Plant(p, new Vector3(-0.9f, 1.02f, Room.Back + 0.08f), Color.FromBytes(120, 93, 255), 0.35f);
    }
}
