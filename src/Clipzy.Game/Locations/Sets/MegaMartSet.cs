/*
 * Describes the big store: Layout sets the slots, light and sky, and Geometry draws the shell and
 * fills it with aisles, fridges, lights, signs and trolleys, both from the same Room. Most of the
 * shop fittings come from ShopProps, while stripes, signs and the stack of offers are plain blocks
 * drawn here. Positions in the aisles are fixed numbers, so a change to the Room's size does not
 * move them.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Locations.Sets.Props;

namespace Clipzy.Game.Locations.Sets;

/// <summary>Mega Mart: a big bright store, aisles of tall shelves either side, rows of ceiling lights, trolleys and the store's sign on the far wall.</summary>
public static class MegaMartSet
{
    /// <summary>
    /// There is no window, so Geometry draws nothing outside. The height of 4.2 is also built into
    /// the aisle signs' rods.
    /// </summary>
    private static readonly RoomSpec Room = new(3.0f, -5.0f, 4.2f, 4.2f, Array.Empty<Rect>(),
        Color.FromBytes(230, 232, 240), Color.FromBytes(245, 247, 252), Color.FromBytes(200, 200, 210));

    public static void Layout(SetBuilder s)
    {
        RoomShell.Slots(s, Room);
        s.ModelSlot(LocationDecorationType.PAINTING, new Vector3(0.0f, 3.05f, Room.Back), 0, Vector3.Zero, new Vector3(2.1f, 1.2f, 0.1f), new Vector3(0, 0.45f, 0.1f));
        s.ModelSlot(LocationDecorationType.RUG, new Vector3(0.0f, 0.002f, -1.6f), 0, Vector3.Zero, new Vector3(2.0f, 0.05f, 3.2f), new Vector3(-0.95f, 0.05f, 0.8f));
        s.Sun(Color.FromBytes(250, 252, 255), 0.9f, 10f, -55f);
        s.Ambient(Color.FromBytes(215, 222, 235), Color.FromBytes(150, 150, 160), 0.3f);
        s.Sky(new SkyPreset("Store", Color.FromBytes(200, 220, 255), Color.FromBytes(240, 245, 255)));
    }

    public static void Geometry(SetPieces p)
    {
        RoomShell.Geometry(p, Room);
        // Aisles run away from the camera on both sides.
        for (int i = 0; i < 3; i++)
        {
            // Shelf units are 1.35 wide and 1.45 apart, which leaves a gap of 0.1: the left row
            // stands at -4.3, -2.85 and -1.4.
            float z = -4.3f + i * 1.45f;
            ShopProps.Shelves(p, new Vector3(-1.85f, 0, z), 90, 1.35f, 2.3f, 6, Color.FromBytes(240, 240, 245), 2 + i * 5);
            // The right row is turned the other way to face the aisle, and its positions are 1.35
            // further forward than the left row's.
            ShopProps.Shelves(p, new Vector3(1.85f, 0, z + 1.35f), -90, 1.35f, 2.3f, 6, Color.FromBytes(240, 240, 245), 7 + i * 3);
        }
        // Back wall: a counter of fresh food and the department colours.
        p.Satin.Paint(Color.FromBytes(0, 111, 255)).Block(new Vector3(-Room.HalfWidth, 2.3f, Room.Back), new Vector3(Room.HalfWidth, 2.4f, Room.Back + 0.02f));
        // Starts 0.02 above the blue stripe, which ends at 2.4, so a thin line of wall shows
        // between them.
        p.Satin.Paint(Color.FromBytes(253, 43, 83)).Block(new Vector3(-Room.HalfWidth, 2.42f, Room.Back), new Vector3(Room.HalfWidth, 2.46f, Room.Back + 0.02f));
        ShopProps.DrinksFridge(p, new Vector3(-1.0f, 0, Room.Back), 0, 1.1f);
        ShopProps.DrinksFridge(p, new Vector3(1.0f, 0, Room.Back), 0, 1.1f);
        // Two rows of tubes, at z = -4.2 and -2.6, centred on the room.
        for (int row = 0; row < 2; row++)
            ShopProps.Tube(p, new Vector3(-1.2f, Room.Height, -4.2f + row * 1.6f), new Vector3(1.2f, Room.Height, -4.2f + row * 1.6f), Room.Height);
        // Hanging aisle signs.
        foreach (var (x, c) in new[] { (-1.9f, Color.FromBytes(253, 174, 2)), (1.9f, Color.FromBytes(77, 178, 101)) })
        {
            // The rod starts at the sign's top edge, 3.3, and its length of 0.9 brings it to the
            // ceiling at 4.2. The factor 0.8 puts the signs at x = -1.52 and 1.52.
            p.Matte.Paint(Color.FromBytes(60, 60, 66)).Cylinder(new Vector3(x * 0.8f, 3.3f, -4.0f), 0.01f, 0.9f, 4);
            p.Glow.Paint(c).Block(new Vector3(x * 0.8f - 0.35f, 2.95f, -4.02f), new Vector3(x * 0.8f + 0.35f, 3.3f, -3.98f), 0.02f);
        }
        ShopProps.Trolley(p, new Vector3(-1.15f, 0, -1.7f), 25, Color.FromBytes(253, 43, 83));
        ShopProps.Trolley(p, new Vector3(1.2f, 0, -3.0f), -15, Color.FromBytes(0, 111, 255));
        // A stack of special offers in the middle aisle.
        for (int i = 0; i < 4; i++)
            p.Satin.Paint(i % 2 == 0 ? Color.FromBytes(253, 243, 2) : Color.FromBytes(253, 174, 2)).Block(new Vector3(0.7f, i * 0.22f, -3.9f), new Vector3(1.3f, i * 0.22f + 0.21f, -3.4f), 0.02f);
    }
}
