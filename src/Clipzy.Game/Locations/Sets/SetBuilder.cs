using System.Numerics;
using Clipzy.Engine;
using Clipzy.Game.Catalogue;

namespace Clipzy.Game.Locations.Sets;

/// <summary>
/// Puts a location set together: the root with its <see cref="LocationController"/>, the stand mark
/// at the origin facing the camera (+Z), the decoration slots, the fixed pieces, its sun, ambient
/// light and sky. The main camera never moves, so every set is laid out around the same view.
/// </summary>
public sealed class SetBuilder
{
    // Every copy of a set shares its meshes: showing a place again builds no geometry.
    private static readonly Dictionary<string, Mesh> SurfaceMeshes = new(StringComparer.Ordinal);
    private readonly Location? _location;

    public SetBuilder(string locationId, string name)
    {
        _location = ItemsDB.Instance is null ? null : ItemsDB.Items.GetItemById(locationId) as Location;
        Root = new SceneObject(name);
        Controller = Root.AddComponent<LocationController>();
        var mark = new SceneObject("StandMark");
        mark.Transform.SetParent(Root.Transform);
        Controller.playerTr = mark.Transform;
    }

    public SceneObject Root { get; }

    public LocationController Controller { get; }


    /// <summary>
    /// A floor or wall slot: <paramref name="shape"/> draws its meshes (texture coordinates in metres), which
    /// wear the place's own covering until the player's is put on. The tap box is in set coordinates.
    /// </summary>
    public ActiveItem SurfaceSlot(LocationDecorationType kind, Action<MeshBuilder> shape, Vector3 tapCentre, Vector3 tapSize, Vector3 iconAt)
    {
        var slot = Slot(kind, Vector3.Zero, 0f, iconAt);
        var key = Root.Name + "/" + kind;
        if (!SurfaceMeshes.TryGetValue(key, out var mesh))
        {
            var b = new MeshBuilder();
            shape(b);
            mesh = b.Build(kind.ToString());
            SurfaceMeshes[key] = mesh;
        }
        var surface = new SceneObject(kind + " Surface");
        surface.Transform.SetParent(slot.Transform);
        var r = surface.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = FreeCovering(kind) ?? SetMaterials.Get(Finish.Matte);
        Tap(slot, tapCentre, tapSize);
        return slot;
    }

    /// <summary>A furniture slot standing at <paramref name="position"/> turned <paramref name="yawDeg"/>; its tap box and icon point are in the slot's own coordinates.</summary>
    public ActiveItem ModelSlot(LocationDecorationType kind, Vector3 position, float yawDeg, Vector3 tapCentre, Vector3 tapSize, Vector3 iconAt)
    {
        var slot = Slot(kind, position, yawDeg, iconAt);
        // The place's own piece stands there from the start; the controller swaps in the player's.
        if (_location is not null && LocationFurnishing.FreePiece(_location, kind)?.prefab.Asset is { } model)
            SceneObject.Instantiate(model, slot.Transform).Transform.SetAsFirstSibling();
        Tap(slot, tapCentre, tapSize);
        return slot;
    }

    private ActiveItem Slot(LocationDecorationType kind, Vector3 position, float yawDeg, Vector3 iconAt)
    {
        var o = new SceneObject(kind.ToString());
        o.Transform.SetParent(Root.Transform);
        o.Transform.LocalPosition = position;
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDeg * MathUtil.Deg2Rad);
        var icon = new SceneObject("IconPoint");
        icon.Transform.SetParent(o.Transform);
        icon.Transform.LocalPosition = iconAt;
        var slot = o.AddComponent(new ActiveItem { itemType = kind, positionForUI = icon.Transform });
        Controller.decorationItemsParents.Add(slot);
        return slot;
    }

    private static void Tap(ActiveItem slot, Vector3 centre, Vector3 size)
    {
        var tap = new SceneObject("Tap");
        tap.Transform.SetParent(slot.Transform);
        tap.AddComponent(new BoxCollider { Center = centre, Size = size, Enabled = false });
        tap.AddComponent<FurnitureChanger>();
    }

    private Material? FreeCovering(LocationDecorationType kind) =>
        _location is not null && LocationFurnishing.FreePiece(_location, kind) is { itemMaterial.Length: > 0 } free
            ? SurfaceMaterials.Get(free.itemMaterial, kind)
            : null;

    /// <summary>A soft shadow for the character's feet, so it stands on the floor rather than over it.</summary>
    public static List<(Finish, Mesh)> StandShadow() =>
        SetPieces.Shared("Stand Shadow", p => p.Halo.HaloDisc(new Vector3(0, 0.015f, 0), 1.1f, Color.FromBytes(40, 20, 40, 120), Vector3.UnitY));

    /// <summary>The set's sun: its colour and strength, and where it shines from (turn and tilt in degrees).</summary>
    public void Sun(Color colour, float intensity, float yawDeg, float pitchDeg)
    {
        var o = new SceneObject("Sun");
        o.Transform.SetParent(Root.Transform);
        o.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(yawDeg * MathUtil.Deg2Rad, pitchDeg * MathUtil.Deg2Rad, 0f);
        o.AddComponent(new Light { Color = colour, Intensity = intensity });
    }

    /// <summary>The light from all around: from above, from below, and the outline glow.</summary>
    public void Ambient(Color sky, Color ground, float rim = 0.3f) =>
        Root.AddComponent(new SetLighting { Sky = sky, Ground = ground, Rim = rim });

    /// <summary>The sky the main camera paints behind the set.</summary>
    public void Sky(SkyPreset sky) => Root.AddComponent(new SkyController { Skies = { sky }, skyIn = 0 });

    /// <summary>An empty object under the set (a holder for moving things).</summary>
    public SceneObject Holder(string name, Vector3 position = default)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(Root.Transform);
        o.Transform.LocalPosition = position;
        return o;
    }

    /// <summary>Finishes the set: the fixed pieces <paramref name="geometry"/> draws go in as a few meshes, built on the first copy only.</summary>
    public SceneObject Build(Action<SetPieces> geometry)
    {
        SetPieces.Attach(Root.Transform, SetPieces.Shared(LocationSets.PATH_PREFIX + Root.Name, geometry));
        return Root;
    }
}
