/*
 * Lays out the backyard in two independent halves that share one coordinate space. Layout gives
 * the SetBuilder the slots for changeable pieces, the light, the sky, and the clouds and cars;
 * Geometry adds the fixed scenery to SetPieces. Neither calls the other, so they agree only
 * through Fence and repeated numbers, such as the street's depth. The stage camera stands at z 4.2
 * looking towards the origin, so a more negative z is farther away.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Locations.Sets.Props;

namespace Clipzy.Game.Locations.Sets;

/// <summary>Backyard: a lawn behind a white picket fence, the street and the houses across it, a tree, string lights and the open sky.</summary>
public static class BackyardSet
{
    /// <summary>
    /// Depth of the fence line, where the changeable lawn stops and the fixed grass begins; the
    /// hedge and flower beds are offset from it.
    /// </summary>
    private const float Fence = -3.6f;

    public static void Layout(SetBuilder s)
    {
        // The lawn's depth is 4.4 - (-3.6) = 8, running from just behind the camera to the fence.
        // The box centred at z 0.4 and 8 deep covers the same stretch but is written as plain
        // numbers, so moving Fence means changing it by hand.
        s.SurfaceSlot(LocationDecorationType.FLOOR,
            b => b.Panel(new Vector3(-8f, 0, 4.4f), Vector3.UnitX * 16f, -Vector3.UnitZ * (4.4f - Fence), 1.4f),
            new Vector3(0, -0.02f, 0.4f), new Vector3(16f, 0.04f, 8f), new Vector3(1.05f, 0, -0.6f));
        s.ModelSlot(LocationDecorationType.SOFA, new Vector3(-1.05f, 0, -2.55f), 10, new Vector3(0, 0.5f, 0), new Vector3(2.0f, 1.1f, 1.0f), new Vector3(0.1f, 1.2f, 0.2f));
        s.ModelSlot(LocationDecorationType.FIREPLACE, new Vector3(1.35f, 0, -2.0f), 0, new Vector3(0, 0.4f, 0), new Vector3(1.3f, 0.9f, 1.2f), new Vector3(0, 1.0f, 0.2f));
        // The rug is raised 0.002 so that it doesn't lie in the same plane as the lawn at height
        // 0, where the two could flicker.
        s.ModelSlot(LocationDecorationType.RUG, new Vector3(0.1f, 0.002f, -1.15f), 0, Vector3.Zero, new Vector3(2.1f, 0.05f, 1.6f), new Vector3(-0.95f, 0.05f, 0.3f));
        s.Sun(Color.FromBytes(255, 246, 225), 1.1f, 30f, -45f);
        s.Ambient(Color.FromBytes(185, 205, 230), Color.FromBytes(120, 140, 100), 0.3f);
        s.Sky(new SkyPreset("Summer", Color.FromBytes(80, 165, 255), Color.FromBytes(215, 238, 255)));
        Scenery.Clouds(s, new Vector3(0, 6.0f, -16f), 7f, 1.8f);
        // The z of -5.6 repeats the one given to the road in Geometry; change both together or the
        // cars leave the street.
        Scenery.Cars(s, new Vector3(0, 0, -5.6f), 11f, 3.6f);
    }

    public static void Geometry(SetPieces p)
    {
        var grass = Color.FromBytes(120, 190, 100);
        // This grass starts at the fence and runs 40 back, to z -43.6, so it meets the floor
        // slot's lawn without overlapping it and stays the same whichever floor is chosen.
        p.Matte.Paint(grass.Darker(0.05f)).Panel(new Vector3(-30f, -0.01f, Fence), Vector3.UnitX * 60f, -Vector3.UnitZ * 40f);
        OutdoorProps.PicketFence(p, -8f, 8f, Fence, Color.FromBytes(255, 255, 255));
        OutdoorProps.Road(p, -5.6f, 14f);
        OutdoorProps.House(p, new Vector3(-2.6f, 0, -8.2f), 3.6f, 3.2f, Color.FromBytes(255, 214, 190), Color.FromBytes(200, 80, 70), Color.FromBytes(0, 111, 255));
        OutdoorProps.House(p, new Vector3(1.6f, 0, -8.6f), 3.2f, 3.6f, Color.FromBytes(200, 225, 255), Color.FromBytes(90, 90, 120), Color.FromBytes(253, 174, 2));
        OutdoorProps.House(p, new Vector3(6.4f, 0, -8.2f), 3.6f, 3.0f, Color.FromBytes(255, 245, 200), Color.FromBytes(120, 170, 110), Color.FromBytes(251, 34, 170));
        OutdoorProps.Tree(p, new Vector3(-0.2f, 0, -9.6f), 5.0f, Color.FromBytes(80, 160, 90));
        OutdoorProps.Tree(p, new Vector3(4.2f, 0, -10.5f), 4.2f, Color.FromBytes(95, 170, 95));
        OutdoorProps.Tree(p, new Vector3(-6f, 0, -10f), 5.2f, Color.FromBytes(70, 150, 85));
        OutdoorProps.StreetLamp(p, new Vector3(-1.2f, 0, -4.2f));
        OutdoorProps.Hedge(p, -2.4f, -1.1f, Fence + 0.35f, 0.7f, Color.FromBytes(70, 150, 80));
        // The yard's own tree on the left, and the garland from it to a post on the right.
        OutdoorProps.Tree(p, new Vector3(-2.1f, 0, -1.6f), 3.6f, Color.FromBytes(90, 170, 95));
        p.Satin.Paint(Color.FromBytes(150, 110, 80)).Cylinder(new Vector3(2.2f, 0, -2.9f), 0.05f, 2.6f, 8);
        // The ends are fixed points: one beside the yard tree at x -2.1, the other at the post's x
        // and z. Moving the tree or the post doesn't move the garland.
        OutdoorProps.StringLights(p, new Vector3(-1.95f, 2.5f, -1.7f), new Vector3(2.2f, 2.55f, -2.9f), 12);
        // Flower beds along the fence.
        for (int i = 0; i < 9; i++)
        {
            // The four colours repeat in turn, so plants 0, 4 and 8 share the first one.
            var c = new[] { Color.FromBytes(253, 43, 83), Color.FromBytes(253, 243, 2), Color.FromBytes(251, 34, 170), Color.FromBytes(255, 255, 255) }[i % 4];
            // Plants stand 0.28 apart from x 0.1 to 0.1 + 8 * 0.28 = 2.34, to the right of the
            // hedge, which ends at -1.1.
            p.Matte.Paint(Color.FromBytes(70, 150, 80)).Ellipsoid(new Vector3(0.1f + i * 0.28f, 0.12f, Fence + 0.3f), new Vector3(0.18f, 0.14f, 0.18f), 10, 8);
            // The blossom sits 0.16 higher and 0.06 nearer the camera than the centre of its
            // leaves, so it shows in front of them.
            p.Matte.Paint(c).Sphere(new Vector3(0.1f + i * 0.28f, 0.28f, Fence + 0.36f), 0.07f, 8, 6);
        }
    }
}
