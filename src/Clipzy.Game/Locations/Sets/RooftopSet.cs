using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Locations.Sets.Props;

namespace Clipzy.Game.Locations.Sets;

/// <summary>Rooftop: a deck above the city at dusk, a parapet, the stair tower's painted wall with a sign, string lights and the city's lights beyond.</summary>
public static class RooftopSet
{
    private const float Edge = -3.4f;

    public static void Layout(SetBuilder s)
    {
        s.SurfaceSlot(LocationDecorationType.FLOOR,
            b => b.Panel(new Vector3(-6f, 0, 4.4f), Vector3.UnitX * 12f, -Vector3.UnitZ * (4.4f - Edge), 1.2f),
            new Vector3(0, -0.02f, 0.5f), new Vector3(12f, 0.04f, 7.8f), new Vector3(1.1f, 0, -0.5f));
        // The stair tower's front is the wall the player paints.
        s.SurfaceSlot(LocationDecorationType.WALL,
            b => b.Wall(new Vector3(0.15f, 0, Edge + 0.2f), Vector3.UnitX, 3.2f, 2.7f, new[] { new Rect(2.15f, 0, 0.85f, 2.05f) }, 1.0f),
            new Vector3(1.75f, 1.35f, Edge + 0.22f), new Vector3(3.2f, 2.7f, 0.04f), new Vector3(0.6f, 2.45f, Edge + 0.3f));
        s.ModelSlot(LocationDecorationType.PAINTING, new Vector3(1.1f, 1.7f, Edge + 0.2f), 0, Vector3.Zero, new Vector3(1.2f, 0.9f, 0.1f), new Vector3(0, 0.25f, 0.1f));
        s.ModelSlot(LocationDecorationType.SOFA, new Vector3(-1.15f, 0, -2.3f), 12, new Vector3(0, 0.45f, 0), new Vector3(2.1f, 1.0f, 1.1f), new Vector3(0.1f, 1.1f, 0.2f));
        s.ModelSlot(LocationDecorationType.RUG, new Vector3(0.15f, 0.002f, -1.1f), 0, Vector3.Zero, new Vector3(2.2f, 0.05f, 1.8f), new Vector3(-1.0f, 0.05f, 0.3f));
        s.Sun(Color.FromBytes(255, 190, 150), 0.85f, -35f, -22f);
        s.Ambient(Color.FromBytes(150, 130, 180), Color.FromBytes(110, 80, 100), 0.45f);
        s.Sky(new SkyPreset("Dusk", Color.FromBytes(60, 50, 140), Color.FromBytes(255, 150, 130)));
        var clouds = Scenery.Clouds(s, new Vector3(0, 8.5f, -30f), 12f, 2.6f, tint: Color.FromBytes(255, 190, 200));
        // The city lights and the garland are the set's lamps, on at dusk.
        var lamps = s.Holder("Lamps");
        clouds.LampsLights.Add(lamps);
        lamps.AddComponent(new SetPiecesHolder { Draw = Lamps, Key = "Rooftop Lamps" });
        s.Root.AddComponent(new LampSwitch { Mover = clouds, On = true, Flourish = Glint(s) });
    }

    public static void Geometry(SetPieces p)
    {
        // The roof beyond the deck and the parapet along its edge.
        p.Matte.Paint(Color.FromBytes(120, 115, 125)).Panel(new Vector3(-20f, -0.01f, Edge), Vector3.UnitX * 40f, -Vector3.UnitZ * 3f);
        p.Matte.Paint(Color.FromBytes(170, 160, 170)).Block(new Vector3(-8f, 0, Edge - 0.3f), new Vector3(0.15f, 0.95f, Edge));
        p.Satin.Paint(Color.FromBytes(200, 195, 200)).Block(new Vector3(-8f, 0.95f, Edge - 0.35f), new Vector3(0.15f, 1.02f, Edge + 0.05f));
        // The stair tower: sides, roof and a door.
        p.Matte.Paint(Color.FromBytes(150, 140, 150)).Block(new Vector3(0.15f, 0, Edge - 2.5f), new Vector3(3.35f, 2.7f, Edge + 0.19f));
        p.Satin.Paint(Color.FromBytes(110, 100, 110)).Block(new Vector3(0.05f, 2.7f, Edge - 2.6f), new Vector3(3.45f, 2.85f, Edge + 0.3f));
        p.Satin.Paint(Color.FromBytes(70, 110, 160)).Block(new Vector3(2.35f, 0, Edge + 0.15f), new Vector3(3.1f, 2.0f, Edge + 0.18f));
        p.Glow.Paint(Color.FromBytes(255, 226, 150)).Sphere(new Vector3(2.72f, 2.25f, Edge + 0.3f), 0.08f, 10, 8);
        // A water tower on the next roof, and the city all around.
        WaterTower(p, new Vector3(-4.2f, 0, -9f));
        // The city lies below the roof: only the tops of the towers come up past the parapet.
        OutdoorProps.City(p, -14f, 14f, Color.FromBytes(70, 60, 110), Color.FromBytes(255, 220, 140), 2, 1.3f, -7f);
        OutdoorProps.City(p, -26f, 24f, Color.FromBytes(95, 80, 140), Color.FromBytes(255, 200, 150), 7, 2.2f, -12f);
        HomeProps.Plant(p, new Vector3(-2.2f, 0, -3.0f), Color.FromBytes(200, 110, 80), 1.0f);
        HomeProps.Plant(p, new Vector3(-0.35f, 0, -3.05f), Color.FromBytes(120, 93, 255), 0.7f);
        p.Satin.Paint(Color.FromBytes(60, 55, 60)).Cylinder(new Vector3(-2.4f, 0, -1.2f), 0.04f, 2.5f, 8);
        p.Satin.Paint(Color.FromBytes(60, 55, 60)).Cylinder(new Vector3(2.3f, 0, -0.6f), 0.04f, 2.5f, 8);
    }

    /// <summary>A glint that flares over the sign as the lights come on.</summary>
    private static Whitness Glint(SetBuilder s)
    {
        var glint = s.Holder("Glint", new Vector3(1.1f, 1.7f, Edge + 0.45f));
        glint.AddComponent(new SetPiecesHolder { Draw = p => p.Halo.HaloDisc(Vector3.Zero, 1.6f, Color.FromBytes(255, 240, 250, 200)), Key = "Rooftop Glint" });
        glint.Transform.LocalScale = Vector3.Zero;
        var clips = glint.AddComponent<ClipPlayer>();
        clips.Add(UiClip.Create("Glint")
            .ScaleLocal("", Vector3.Zero, new Vector3(1.2f), 0f, 0.25f, ClipEase.OutCubic)
            .ScaleLocal("", new Vector3(1.2f), Vector3.Zero, 0.25f, 0.45f, ClipEase.InCubic));
        clips.DefaultClip = "Glint";
        return glint.AddComponent<Whitness>();
    }

    private static void Lamps(SetPieces p)
    {
        OutdoorProps.StringLights(p, new Vector3(-2.4f, 2.45f, -1.2f), new Vector3(0.2f, 2.6f, Edge + 0.25f), 10);
        OutdoorProps.StringLights(p, new Vector3(2.3f, 2.45f, -0.6f), new Vector3(3.3f, 2.65f, Edge + 0.25f), 6, 0.2f);
    }

    private static void WaterTower(SetPieces p, Vector3 at)
    {
        foreach (var (x, z) in new[] { (-0.6f, -0.6f), (0.6f, -0.6f), (-0.6f, 0.6f), (0.6f, 0.6f) })
            p.Satin.Paint(Color.FromBytes(70, 60, 70)).Cylinder(at + new Vector3(x, 0, z), 0.06f, 1.6f, 8);
        p.Matte.Paint(Color.FromBytes(160, 110, 80)).Cylinder(at + new Vector3(0, 1.6f, 0), 0.95f, 1.7f, 24);
        p.Matte.Paint(Color.FromBytes(90, 70, 70)).Cone(at + new Vector3(0, 3.3f, 0), 1.05f, 0.6f, 24);
    }
}
