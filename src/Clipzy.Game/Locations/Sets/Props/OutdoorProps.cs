/*
 * Builds outdoor scenery from simple solids, adding them to the SetPieces builders, one for each
 * finish. RooftopSet uses City for its skyline and StringLights for its lamps. The methods don't
 * call one another, but they share the builders' state: paint and placement stay set until
 * changed. They draw in set coordinates, so those that place a builder clear it again, and a
 * caller must pass builders with no placement left on them.
 */
using System.Numerics;
using Clipzy.Engine;

namespace Clipzy.Game.Locations.Sets.Props;

/// <summary>The world outside: fences and hedges, trees, houses across the road, the road itself, a far city, string lights.</summary>
public static class OutdoorProps
{
    public static readonly Color BulbLight = Color.FromBytes(255, 226, 150);

    public static void PicketFence(SetPieces p, float x0, float x1, float z, Color paint, float height = 1.0f)
    {
        // Pickets are 0.1 wide on a 0.16 step, which leaves gaps of 0.06. Only the left edge is
        // tested, so the last one may run slightly past x1.
        for (float x = x0; x < x1; x += 0.16f)
        {
            p.Satin.Paint(paint).Block(new Vector3(x, 0, z), new Vector3(x + 0.1f, height - 0.08f, z + 0.03f));
            p.Satin.Paint(paint).Place(new Vector3(x + 0.05f, height - 0.08f, z + 0.015f), 45f).Block(new Vector3(-0.035f, -0.035f, -0.015f), new Vector3(0.035f, 0.035f, 0.015f));
            // Clears the cap's move and turn before the next picket and the rails, which are given
            // in set coordinates.
            p.Satin.Place();
        }
        foreach (var y in new[] { 0.25f, height - 0.3f })
            p.Satin.Paint(paint.Darker(0.06f)).Block(new Vector3(x0, y, z - 0.03f), new Vector3(x1, y + 0.08f, z));
    }

    public static void Hedge(SetPieces p, float x0, float x1, float z, float height, Color leaf)
    {
        // A radius of 0.35 on a 0.45 step makes neighbours overlap into one mass. Centre and
        // vertical radius are both 0.55 of the height, so the hedge touches the ground and peaks
        // at 1.1 times the height.
        for (float x = x0; x < x1; x += 0.45f)
            p.Matte.Paint(leaf.Darker(((int)(x * 10) % 3) * 0.05f)).Ellipsoid(new Vector3(x, height * 0.55f, z), new Vector3(0.35f, height * 0.55f, 0.35f), 14, 10);
    }

    /// <summary>A round tree: trunk and three puffs of leaves.</summary>
    public static void Tree(SetPieces p, Vector3 at, float height, Color leaf, Finish finish = Finish.Matte)
    {
        // At height 3 the trunk is 1.65 tall and the main puff spans 1.35 to 2.85, so the trunk's
        // top is hidden in leaves.
        p[finish].Paint(Color.FromBytes(120, 85, 60)).Cylinder(at, 0.1f * height / 3, height * 0.55f, 10);
        p[finish].Paint(leaf).Sphere(at + new Vector3(0, height * 0.7f, 0), height * 0.25f, 16, 12);
        p[finish].Paint(leaf.Darker(0.08f)).Sphere(at + new Vector3(-height * 0.15f, height * 0.58f, 0.1f), height * 0.18f, 14, 10);
        p[finish].Paint(leaf.Lighter(0.08f)).Sphere(at + new Vector3(height * 0.16f, height * 0.6f, 0.05f), height * 0.17f, 14, 10);
    }

    /// <summary>A house front across the road: walls, a pitched roof, windows and a door.</summary>
    public static void House(SetPieces p, Vector3 at, float width, float height, Color wall, Color roof, Color door, bool litWindows = false)
    {
        float hw = width / 2;
        p.Matte.Paint(wall).Block(at + new Vector3(-hw, 0, -1.5f), at + new Vector3(hw, height, 0));
        p.Matte.Paint(roof).Place(at + new Vector3(0, height, -0.75f)).Extrude(new[] { new Vector2(-hw - 0.2f, 0), new Vector2(hw + 0.2f, 0), new Vector2(0, height * 0.45f) }, 1.7f);
        p.Matte.Place();
        // Holds a builder that is already painted. The frames in the loop go to Satin, so this
        // paint survives and the panes need no repainting.
        var glass = litWindows ? p.Glow.Paint(Color.FromBytes(255, 225, 150)) : p.Shiny.Paint(Color.FromBytes(150, 200, 240));
        foreach (var fx in new[] { -0.5f, 0.5f })
            foreach (var fy in new[] { 0.3f, 0.68f })
            {
                var c = at + new Vector3(fx * hw * 0.9f, height * fy, 0.01f);
                p.Satin.Paint(Color.White).Block(c + new Vector3(-0.36f, -0.3f, 0), c + new Vector3(0.36f, 0.3f, 0.04f));
                glass.Block(c + new Vector3(-0.3f, -0.25f, 0.04f), c + new Vector3(0.3f, 0.25f, 0.05f));
            }
        p.Satin.Paint(door).Block(at + new Vector3(-0.3f, 0, 0.01f), at + new Vector3(0.3f, 1.3f, 0.06f));
    }

    /// <summary>A road across the view at <paramref name="z"/> with pavements and a dashed middle line.</summary>
    public static void Road(SetPieces p, float z, float halfLength, float width = 3.2f)
    {
        p.Matte.Paint(Color.FromBytes(95, 98, 110)).Panel(new Vector3(-halfLength, 0.005f, z + width / 2), Vector3.UnitX * (2 * halfLength), -Vector3.UnitZ * width);
        for (float x = -halfLength; x < halfLength; x += 1.6f)
            p.Matte.Paint(Color.FromBytes(250, 245, 220)).Block(new Vector3(x, 0.006f, z - 0.05f), new Vector3(x + 0.8f, 0.012f, z + 0.05f));
        // The conditionals keep the lower corner first: for z 0 and width 3.2 the far pavement
        // runs from -2.5 to -1.6, the near one from 1.6 to 2.5.
        foreach (var side in new[] { -1f, 1f })
            p.Matte.Paint(Color.FromBytes(200, 195, 190)).Block(new Vector3(-halfLength, 0, z + side * width / 2 - (side < 0 ? 0.9f : 0f)), new Vector3(halfLength, 0.12f, z + side * width / 2 + (side > 0 ? 0.9f : 0f)));
    }

    public static void StreetLamp(SetPieces p, Vector3 at, float height = 3.4f)
    {
        p.Shiny.Paint(Color.FromBytes(60, 70, 80)).Cylinder(at, 0.06f, height, 10);
        p.Shiny.Paint(Color.FromBytes(60, 70, 80)).Capsule(at + new Vector3(0, height, 0), at + new Vector3(0.5f, height + 0.1f, 0), 0.04f, 0.04f, 8, 2, 2);
        p.Glow.Paint(BulbLight).Sphere(at + new Vector3(0.5f, height, 0), 0.13f, 12, 8);
        p.Halo.HaloDisc(at + new Vector3(0.5f, height, 0.1f), 1.3f, BulbLight.WithAlpha(0.5f));
    }

    /// <summary>A far city: blocks of towers with lit windows, flat and bright enough to read through haze.</summary>
    public static void City(SetPieces p, float z, float halfWidth, Color tower, Color windows, int seed, float scale = 1f, float baseY = 0f)
    {
        float x = -halfWidth;
        // The same seed rebuilds the same skyline. Keep it at zero or above, since negative
        // remainders can push a tower's width below zero.
        int k = seed;
        while (x < halfWidth)
        {
            // Seed 2 at scale 1.3 starts with remainders 4 and 1: a tower 3.38 wide and 5.59 high.
            // The scale must be above zero, or x would never reach halfWidth.
            float w = (1.2f + (k * 37 % 5) * 0.35f) * scale, h = (3f + (k * 53 % 7) * 1.3f) * scale;
            var c = tower.Lighter((k % 3) * 0.05f);
            p.Glow.Paint(c).Block(new Vector3(x, baseY - 2f, z - (k % 2) * 1.5f), new Vector3(x + w - 0.15f * scale, baseY + h, z - (k % 2) * 1.5f + 1f));
            for (float wy = 0.4f * scale; wy < h - 0.4f * scale; wy += 0.55f * scale)
                for (float wx = x + 0.2f * scale; wx < x + w - 0.4f * scale; wx += 0.4f * scale)
                    if (((int)(wx * 13 + wy * 7 + k) % 5) < 2)
                        p.Glow.Paint(windows).Block(new Vector3(wx, baseY + wy, z - (k % 2) * 1.5f + 1.01f), new Vector3(wx + 0.2f * scale, baseY + wy + 0.28f * scale, z - (k % 2) * 1.5f + 1.02f));
            x += w;
            k++;
        }
    }

    /// <summary>A garland of bulbs sagging from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void StringLights(SetPieces p, Vector3 from, Vector3 to, int bulbs, float sag = 0.35f)
    {
        // 4t(1 - t) is 0 at both ends and 1 in the middle, so the cord meets both points exactly
        // and drops by the full sag halfway.
        Vector3 At(float t) => Vector3.Lerp(from, to, t) - new Vector3(0, sag * 4 * t * (1 - t), 0);
        for (int i = 0; i < 16; i++)
            p.Matte.Paint(Color.FromBytes(50, 50, 55)).Capsule(At(i / 16f), At((i + 1) / 16f), 0.008f, 0.008f, 4, 1, 1);
        // Both ends are skipped: 10 gives 9 bulbs, and 1 or less gives none.
        for (int i = 1; i < bulbs; i++)
        {
            var at = At((float)i / bulbs) - new Vector3(0, 0.05f, 0);
            p.Glow.Paint(BulbLight).Sphere(at, 0.045f, 8, 6);
            p.Halo.HaloDisc(at, 0.35f, BulbLight.WithAlpha(0.5f));
        }
    }
}
