using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;

namespace Clipzy.Game.Locations.Sets;

/// <summary>
/// The moving things around a set, made with their movers: clouds for every place with a sky, cars
/// for the street outside, and the lamps the cloud mover switches.
/// </summary>
public static class Scenery
{
    public const string IDLE_CLIP = "Idle";

    private static readonly Dictionary<int, Mesh> CloudMeshes = new();

    /// <summary>Clouds over <paramref name="centre"/>, drifting across <paramref name="span"/> metres either side.</summary>
    public static CloudMover Clouds(SetBuilder s, Vector3 centre, float span, float scale = 1f, int patterns = 3, Color? tint = null)
    {
        var holder = s.Holder("Clouds", centre);
        var mover = holder.AddComponent<CloudMover>();
        for (int k = 0; k < patterns; k++)
        {
            int shape = k;
            float y = (k - 1) * 0.35f * scale;
            var rest = new Vector3((k - 1) * span * 0.6f, y, -k * 0.3f);
            SceneObject Build() => Cloud(shape, span, y, scale, tint ?? Color.White);
            var cloud = Build();
            cloud.Transform.SetParent(holder.Transform);
            cloud.Transform.LocalPosition = rest;
            cloud.AddComponent(new CopyRecipe { Build = Build });
            mover.Clouds.Add(cloud);
        }
        return mover;
    }

    /// <summary>A few clouds seen through a window: a narrow band of sky behind the glass.</summary>
    public static CloudMover WindowClouds(SetBuilder s, Vector3 centre, float span) => Clouds(s, centre, span, 0.55f, 2);

    private static SceneObject Cloud(int shape, float span, float y, float scale, Color tint)
    {
        var o = new SceneObject("Cloud " + shape);
        if (!CloudMeshes.TryGetValue(shape, out var mesh)) CloudMeshes[shape] = mesh = CloudMesh(shape);
        var r2 = o.AddComponent<MeshRenderer>();
        r2.Mesh = mesh;
        r2.SharedMaterial = CloudMaterial(tint);
        o.Transform.LocalScale = new Vector3(scale);
        var clips = o.AddComponent<ClipPlayer>();
        clips.Add(UiClip.Create(IDLE_CLIP).MoveLocal("", Vector3.Zero, new Vector3(0.15f, 0.05f, 0), 0f, 6f, ClipEase.InOutCubic)
            .MoveLocal("", new Vector3(0.15f, 0.05f, 0), Vector3.Zero, 6f, 6f, ClipEase.InOutCubic).Loop());
        clips.DefaultClip = IDLE_CLIP;
        // Each way crosses the whole sky at its own height and pace.
        for (int w = 1; w <= 3; w++)
        {
            float seconds = 26f + 9f * w;
            float height = y + (w - 2) * 0.3f * scale;
            bool rightward = w % 2 == 1;
            var from = new Vector3(rightward ? -span * 1.4f : span * 1.4f, height, -0.2f * w);
            var to = new Vector3(-from.X, from.Y, from.Z);
            clips.Add(UiClip.Create(CloudMover.WAY_CLIP + w).MoveLocal("", from, to, 0f, seconds, ClipEase.Linear));
        }
        return o;
    }

    /// <summary>A cloud: a row of puffs over a flatter base.</summary>
    private static Mesh CloudMesh(int shape)
    {
        // The puffs sink into each other and into the base: what lies inside another never shows.
        var b = new MeshBuilder { Color = Color.FromBytes(255, 255, 255), LeaveOutBuried = true };
        int puffs = 4 + shape;
        for (int i = 0; i < puffs; i++)
        {
            float x = (i - (puffs - 1) / 2f) * 0.42f;
            float r = 0.32f + 0.14f * MathF.Sin(i * 2.1f + shape);
            b.Sphere(new Vector3(x, r * 0.4f, 0), r, 14, 8);
        }
        b.Color = Color.FromBytes(240, 244, 255);
        b.Ellipsoid(new Vector3(0, 0.05f, 0.05f), new Vector3(puffs * 0.24f, 0.18f, 0.3f), 16, 8);
        return b.Build("Cloud");
    }

    private static readonly Color[] CarPaints =
    {
        Color.FromBytes(253, 43, 83), Color.FromBytes(0, 111, 255), Color.FromBytes(253, 200, 40), Color.FromBytes(77, 178, 160),
    };

    /// <summary>
    /// Traffic on a road across the view at <paramref name="at"/>: cars drive both lanes, and turn into or
    /// out of a side road going away at <paramref name="sideRoadX"/>.
    /// </summary>
    public static CarMoverController Cars(SetBuilder s, Vector3 at, float halfLength, float sideRoadX)
    {
        var holder = s.Holder("Traffic", at);
        var mover = holder.AddComponent<CarMoverController>();
        for (int k = 0; k < CarPaints.Length; k++)
        {
            int paint = k;
            SceneObject Build() => Car(paint, halfLength, sideRoadX);
            var car = Build();
            car.Transform.SetParent(holder.Transform);
            car.AddComponent(new CopyRecipe { Build = Build });
            car.SetActive(false);
            mover.Cars.Add(car);
        }
        return mover;
    }

    private static SceneObject Car(int paint, float half, float side)
    {
        var o = new SceneObject("Car " + paint);
        SetPieces.Attach(o.Transform, SetPieces.Shared(o.Name, p => CarBody(p, CarPaints[paint])), "Car");
        var clips = o.AddComponent<ClipPlayer>();
        const float near = 0.75f, far = -0.75f, speed = 4.5f;
        float across = 2 * half / speed;
        clips.Add(UiClip.Create(CarMoverController.LEFT_TO_RIGHT)
            .MoveLocal("", new Vector3(-half, 0, near), new Vector3(half, 0, near), 0f, across, ClipEase.Linear)
            .TurnLocal("", Vector3.Zero, Vector3.Zero, 0f, across, ClipEase.Linear));
        clips.Add(UiClip.Create(CarMoverController.RIGHT_TO_LEFT)
            .MoveLocal("", new Vector3(half, 0, far), new Vector3(-half, 0, far), 0f, across, ClipEase.Linear)
            .TurnLocal("", new Vector3(0, 180, 0), new Vector3(0, 180, 0), 0f, across, ClipEase.Linear));
        // Into the side road: along the near lane, a quarter turn, then away down the side road.
        float toCorner = (side + half) / speed, away = 10f / speed;
        clips.Add(UiClip.Create(CarMoverController.FRONT_TO_BACK)
            .MoveLocal("", new Vector3(-half, 0, near), new Vector3(side - 0.8f, 0, near), 0f, toCorner, ClipEase.Linear)
            .MoveLocal("", new Vector3(side - 0.8f, 0, near), new Vector3(side, 0, near - 0.8f), toCorner, 0.5f, ClipEase.Linear)
            .MoveLocal("", new Vector3(side, 0, near - 0.8f), new Vector3(side, 0, -10f), toCorner + 0.5f, away, ClipEase.Linear)
            .TurnLocal("", Vector3.Zero, new Vector3(0, 90, 0), toCorner, 0.5f, ClipEase.Linear));
        clips.Add(UiClip.Create(CarMoverController.BACK_TO_FRONT)
            .MoveLocal("", new Vector3(side + 0.6f, 0, -10f), new Vector3(side + 0.6f, 0, far + 0.8f), 0f, away, ClipEase.Linear)
            .MoveLocal("", new Vector3(side + 0.6f, 0, far + 0.8f), new Vector3(side - 0.2f, 0, far), away, 0.5f, ClipEase.Linear)
            .MoveLocal("", new Vector3(side - 0.2f, 0, far), new Vector3(-half, 0, far), away + 0.5f, (side + half) / speed, ClipEase.Linear)
            .TurnLocal("", new Vector3(0, -90, 0), new Vector3(0, -180, 0), away, 0.5f, ClipEase.Linear));
        return o;
    }

    private static void CarBody(SetPieces p, Color body)
    {
        p.Shiny.Paint(body).RoundedBox(new Vector3(0, 0.42f, 0), new Vector3(2.1f, 0.5f, 0.95f), 0.14f, 3);
        p.Shiny.Paint(body.Lighter(0.1f)).RoundedBox(new Vector3(-0.1f, 0.8f, 0), new Vector3(1.15f, 0.42f, 0.86f), 0.14f, 3);
        p.Shiny.Paint(Color.FromBytes(40, 50, 70)).RoundedBox(new Vector3(-0.1f, 0.82f, 0), new Vector3(1.18f, 0.3f, 0.88f), 0.1f, 2);
        foreach (var x in new[] { -0.65f, 0.65f })
            foreach (var z in new[] { -0.45f, 0.45f })
            {
                p.Matte.Matrix = Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(x, 0.2f, z - 0.06f);
                p.Matte.Paint(Color.FromBytes(35, 35, 40)).Cylinder(Vector3.Zero, 0.2f, 0.12f, 16);
            }
        p.Matte.Place();
        p.Glow.Paint(Color.FromBytes(255, 250, 220)).Sphere(new Vector3(1.04f, 0.5f, 0.3f), 0.07f, 8, 6);
        p.Glow.Paint(Color.FromBytes(255, 250, 220)).Sphere(new Vector3(1.04f, 0.5f, -0.3f), 0.07f, 8, 6);
        p.Glow.Paint(Color.FromBytes(255, 60, 60)).Sphere(new Vector3(-1.04f, 0.5f, 0.3f), 0.06f, 8, 6);
        p.Glow.Paint(Color.FromBytes(255, 60, 60)).Sphere(new Vector3(-1.04f, 0.5f, -0.3f), 0.06f, 8, 6);
    }

    private static readonly Dictionary<Color, Material> CloudMaterials = new();

    /// <summary>Clouds take the colour of their sky's light: white by day, rosy at dusk.</summary>
    private static Material CloudMaterial(Color tint)
    {
        if (!CloudMaterials.TryGetValue(tint, out var m)) CloudMaterials[tint] = m = new Material("Cloud") { Unlit = true, Color = tint };
        return m;
    }
}
