using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;

namespace Clipzy.Game.Locations;

/// <summary>
/// The heart of a location set: on its first frame it fills every slot with the player's piece for
/// this place (the free one where the player has none: a place being browsed before it is bought
/// shows the furniture it comes with) and stands the character on the set's mark.
/// </summary>
public sealed class LocationController : Component
{
    public List<ActiveItem> decorationItemsParents = new();

    /// <summary>The stand mark: where and facing which way the character stands.</summary>
    public Transform? playerTr;

    /// <summary>The controller of the set shown last.</summary>
    private static LocationController? _instance;

    public static LocationController? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    protected override void OnCreate() => SceneInstance.Replace(ref _instance, this);

    protected override void OnStart()
    {
        SceneInstance.Replace(ref _instance, this);
        var location = ItemsDB.Items.GetItemById(SceneController.GetPreviewingLocationID ?? "") as Location;
        foreach (var slot in decorationItemsParents)
        {
            if (location is not null) slot.locationDecorationItem = LocationFurnishing.PieceFor(RuntimeDB.localUser, location, slot.itemType);
            slot.SetCurrent();
            slot.SetCollidersActive(false);
        }
        if (playerTr is not null) SceneController.SetPlayerTransform(playerTr.Position, playerTr.Rotation);
    }

    protected override void OnDestroy() => SceneInstance.Release(ref _instance, this);

    /// <summary>Shows each slot's icon afresh.</summary>
    public void HighlightItems()
    {
        LocationScreens.ClearSlotIcons();
        foreach (var slot in decorationItemsParents) slot.HighLightItem();
    }

    /// <summary>Makes every slot tappable and marks each with its icon.</summary>
    public void CustomizeLocation()
    {
        foreach (var slot in decorationItemsParents) slot.SetCollidersActive(true);
        HighlightItems();
    }

    /// <summary>Switches every slot's tap target off.</summary>
    public void SetCollidersActive(bool active)
    {
        foreach (var slot in decorationItemsParents) slot.SetCollidersActive(active);
    }

    /// <summary>
    /// Shows the pieces named by <paramref name="ids"/> (a recorded video's set). A slot none of them
    /// fits keeps what it shows.
    /// </summary>
    public void SetDecorations(IEnumerable<string> ids)
    {
        var wanted = ids.ToHashSet(StringComparer.Ordinal);
        var pieces = ItemsDB.Items.GetItems<LocationDecoration>(d => wanted.Contains(d.id));
        foreach (var slot in decorationItemsParents)
        {
            var piece = pieces.FirstOrDefault(d => d.decorationType == slot.itemType);
            if (piece is not null)
            {
                slot.locationDecorationItem = piece;
                slot.SetCurrent();
            }
            slot.SetCollidersActive(false);
        }
    }
}
