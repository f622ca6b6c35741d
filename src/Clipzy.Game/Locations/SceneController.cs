using System.Numerics;
using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;
using Clipzy.Game.Economy;

namespace Clipzy.Game.Locations;

/// <summary>
/// Keeps the location set the character stands in: the player's equipped place, or one the chooser
/// or a replay previews. Exactly one set lives under <see cref="locationParent"/>; showing another
/// replaces it at once, so two shows in one frame never leave two sets behind.
/// </summary>
public sealed class SceneController : Component
{
    private static SceneController? _instance;

    public static SceneController? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    public Transform? locationParent;

    /// <summary>The location shown now.</summary>
    public Location? currentLocation;

    public Character.Character? character;

    public EnergyUserUI? energyUserUI;

    /// <summary>The interface holder of the slot icons while the player decorates.</summary>
    public Transform? slotIcons;

    /// <summary>The id of the location shown now, or null before anything is shown.</summary>
    public static string? GetPreviewingLocationID => Instance?.currentLocation?.id;

    protected override void OnCreate() => SceneInstance.Replace(ref _instance, this);

    protected override void OnStart()
    {
        if (ItemsDB.Instance is null)
        {
            Log.Warning("There is no catalogue, so no place is shown.");
            return;
        }
        if (RuntimeDB.localUser is { } user && LocationFurnishing.FurnishOwnedLocations(user) > 0) RuntimeDB.SaveUser();
        SetActiveLocation();
        if (RuntimeDB.localUser is { } player) character?.Render(player.EquipedItems);
    }

    protected override void OnDestroy() => SceneInstance.Release(ref _instance, this);

    /// <summary>Shows the player's equipped location.</summary>
    public void SetActiveLocation()
    {
        if (locationParent is null) return;
        Show(LocationFurnishing.EquipedLocation(RuntimeDB.localUser));
    }

    /// <summary>Shows the catalogue location <paramref name="id"/>, owned or not, then calls <paramref name="afterPreview"/>.</summary>
    public void PreviewLocation(string id, Action? afterPreview)
    {
        var location = ItemsDB.Items.GetItemById(id) as Location;
        if (location is null)
        {
            // A video recorded in a place the catalogue has dropped, or a damaged record.
            location = LocationFurnishing.EquipedLocation(RuntimeDB.localUser);
            Log.Warning($"There is no location '{id}'; showing {location?.id ?? "nothing"} instead.");
        }
        Show(location);
        afterPreview?.Invoke();
    }

    private void Show(Location? location)
    {
        if (locationParent is null) return;
        // At once rather than at the end of the frame: the old set's controller must not outlive the new one.
        foreach (var old in locationParent.Children.ToArray()) SceneObject.DestroyImmediate(old.SceneObject);
        currentLocation = location;
        if (location is null) return;
        var template = location.prefab.Asset;
        if (template is null)
        {
            Log.Error($"The set of {location.id} is missing at '{location.prefab.Path}'.");
            return;
        }
        SceneObject.Instantiate(template, locationParent);
    }

    /// <summary>Shows or hides the character (its holder object).</summary>
    public static void SetCharacterActive(bool state) => Instance?.character?.Transform.Parent?.SceneObject.SetActive(state);

    /// <summary>Shows or hides the energy badge over the character.</summary>
    public static void SetUserEnergyActive(bool state) => (Instance?.energyUserUI ?? EnergyUserUI.Instance)?.UserEnergyActive(state);

    /// <summary>Stands the character's holder at a world position and rotation, unscaled.</summary>
    public static void SetPlayerTransform(Vector3 position, Quaternion rotation)
    {
        var holder = Instance?.character?.Transform.Parent;
        if (holder is null) return;
        holder.Position = position;
        holder.Rotation = rotation;
        holder.LocalScale = Vector3.One;
    }
}
