/*
 * Builds the corner shop in two steps, which LocationSets ties to one template: Layout fills a
 * SetBuilder with slots, lights, sky and moving scenery, and Geometry, handed to the builder's
 * Build, draws the fixed pieces. Both start from the same Room, so slots, walls and window agree.
 * The street is split between them: Layout adds the cars, Geometry the road under them. The floor
 * is at y = 0, and z falls from the room towards the street.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Locations.Sets.Props;

namespace Clipzy.Game.Locations.Sets;

/// <summary>Corner Shop: stocked shelves, a glowing drinks fridge, the till, and a shop window onto the street where cars go by.</summary>
public static class CornerShopSet
{
    /// <summary>
    /// The Rect gives the window's left, bottom, width and height on the back wall. The awning in
    /// Geometry repeats two of these by hand: it starts at WallX(0.25f), and its 8 stripes of 0.2
    /// add up to the width of 1.6. Change them together.
    /// </summary>
    private static readonly RoomSpec Room = new(2.0f, -3.2f, 4.2f, 3.0f,
        new[] { new Rect(0.25f, 0.75f, 1.6f, 1.6f) },
        Color.FromBytes(250, 250, 245), Color.FromBytes(245, 248, 250), Color.FromBytes(60, 150, 110));

    public static void Layout(SetBuilder s)
    {
        RoomShell.Slots(s, Room);
        s.ModelSlot(LocationDecorationType.PAINTING, new Vector3(1.05f, 2.3f, Room.Back), 0, Vector3.Zero, new Vector3(0.8f, 0.95f, 0.1f), new Vector3(0, 0.25f, 0.1f));
        s.Sun(Color.FromBytes(255, 250, 240), 0.95f, 15f, -42f);
        s.Ambient(Color.FromBytes(200, 210, 215), Color.FromBytes(130, 130, 125), 0.3f);
        s.Sky(new SkyPreset("Bright", Color.FromBytes(110, 185, 255), Color.FromBytes(225, 242, 255)));
        Scenery.WindowClouds(s, new Vector3(-0.9f, 2.6f, -9f), 2.5f);
        // The depth of -5.4 is the one Geometry gives to the road; if only one changes, the cars
        // leave the road.
        Scenery.Cars(s, new Vector3(0, 0, -5.4f), 8f, 2.4f);
    }

    public static void Geometry(SetPieces p)
    {
        RoomShell.Geometry(p, Room);
        // Outside the window: the pavement, the road and the shops across it.
        p.Matte.Paint(Color.FromBytes(190, 188, 185)).Panel(new Vector3(-10f, 0, Room.Back), Vector3.UnitX * 20f, -Vector3.UnitZ * 20f);
        OutdoorProps.Road(p, -5.4f, 10f);
        OutdoorProps.House(p, new Vector3(-1.2f, 0, -8.2f), 3.4f, 3.4f, Color.FromBytes(255, 200, 170), Color.FromBytes(120, 93, 255), Color.FromBytes(253, 43, 83));
        OutdoorProps.House(p, new Vector3(2.6f, 0, -8.6f), 3.2f, 3.2f, Color.FromBytes(190, 230, 210), Color.FromBytes(200, 80, 70), Color.FromBytes(0, 111, 255));
        OutdoorProps.Tree(p, new Vector3(-3.8f, 0, -7.6f), 4f, Color.FromBytes(85, 165, 95));
        // An awning over the window, striped like the shop's sign.
        for (int i = 0; i < 8; i++)
            p.Matte.Paint(i % 2 == 0 ? Color.FromBytes(60, 150, 110) : Color.White)
                .Block(new Vector3(Room.WallX(0.25f) + i * 0.2f, 2.45f, Room.Back - 0.5f), new Vector3(Room.WallX(0.25f) + (i + 1) * 0.2f, 2.55f, Room.Back - 0.08f));
        ShopProps.Shelves(p, new Vector3(1.3f, 0, Room.Back), 0, 1.4f, 1.85f, 5, Color.FromBytes(250, 250, 250), 3);
        ShopProps.Shelves(p, new Vector3(Room.HalfWidth, 0, -1.6f), -90, 1.6f, 1.85f, 5, Color.FromBytes(250, 250, 250), 11);
        ShopProps.DrinksFridge(p, new Vector3(-Room.HalfWidth, 0, -1.95f), 90);
        ShopProps.Till(p, new Vector3(-1.2f, 0, -2.75f), 0, Color.FromBytes(60, 150, 110));
        HomeProps.PendantLamp(p, new Vector3(-0.9f, Room.Height, -2.3f), 0.6f, Color.FromBytes(60, 150, 110), 0.22f);
        HomeProps.PendantLamp(p, new Vector3(0.3f, Room.Height, -2.3f), 0.6f, Color.FromBytes(60, 150, 110), 0.22f);
        // Baskets by the door and a sign over the fridge.
        p.Satin.Paint(Color.FromBytes(253, 43, 83)).Block(new Vector3(0.35f, 0, -2.4f), new Vector3(0.8f, 0.3f, -2.1f), 0.03f);
        p.Satin.Paint(Color.FromBytes(253, 43, 83)).Block(new Vector3(0.37f, 0.3f, -2.38f), new Vector3(0.78f, 0.36f, -2.12f), 0.02f);
        // Runs from z = -2.4 to -1.5, so its middle is the fridge's own z of -1.95. Move the two
        // together.
        p.Glow.Paint(Color.FromBytes(60, 150, 110)).Block(new Vector3(-Room.HalfWidth + 0.02f, 2.15f, -2.4f), new Vector3(-Room.HalfWidth + 0.06f, 2.45f, -1.5f));
    }
}
