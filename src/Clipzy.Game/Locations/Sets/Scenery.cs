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
    public static CloudMover Clouds(SetBuilder s, Vector3 centre, float span, float scale = 1f, int patterns = 3)
    {
        var holder = s.Holder("Clouds", centre);
        var mover = holder.AddComponent<CloudMover>();
        for (int k = 0; k < patterns; k++)
        {
            int shape = k;
            float y = (k - 1) * 0.35f * scale;
            var rest = new Vector3((k - 1) * span * 0.6f, y, -k * 0.3f);
            SceneObject Build() => Cloud(shape, span, y, scale);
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

    private static SceneObject Cloud(int shape, float span, float y, float scale)
    {
        var o = new SceneObject("Cloud " + shape);
        if (!CloudMeshes.TryGetValue(shape, out var mesh))
        {
            var b = new MeshBuilder { Color = Color.FromBytes(255, 255, 255) };
            int puffs = 4 + shape;
            for (int i = 0; i < puffs; i++)
            {
                float x = (i - (puffs - 1) / 2f) * 0.42f;
                float r = 0.32f + 0.14f * MathF.Sin(i * 2.1f + shape);
                b.Sphere(new Vector3(x, r * 0.4f, 0), r, 14, 8);
            }
            b.Color = Color.FromBytes(240, 244, 255);
            b.Ellipsoid(new Vector3(0, 0.05f, 0.05f), new Vector3(puffs * 0.24f, 0.18f, 0.3f), 16, 8);
            mesh = b.Build("Cloud");
            CloudMeshes[shape] = mesh;
        }
        var r2 = o.AddComponent<MeshRenderer>();
        r2.Mesh = mesh;
        r2.SharedMaterial = Clouds();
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

    private static Material? _cloud;

    private static Material Clouds() => _cloud ??= new Material("Cloud") { Unlit = true, Color = Color.White };
}
