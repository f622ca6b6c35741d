using System.Collections;
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;
using Clipzy.Game.UI;

namespace Clipzy.Game.Locations;

/// <summary>
/// The furniture chooser for one slot of the equipped place: steps through the pieces of the slot's
/// kind that fit the place, trying each in the slot; closing without choosing puts the slot's piece back.
/// </summary>
public sealed class LocationDecorationChoose : ChoosePanel
{
    public const float ICON_GROW_SECONDS = 0.4f;

    /// <summary>The slot being decorated; set by whoever opens the chooser, before its first frame.</summary>
    public ActiveItem? activeItem;

    /// <summary>The title naming the slot's kind ("Sofa", "Rug", …).</summary>
    public Label? slotTitle;

    protected override void OnStart()
    {
        if (SceneController.Instance?.slotIcons is { } icons)
            foreach (var icon in icons.Children.ToArray())
            {
                if (activeItem is not null && icon.SceneObject.Name == activeItem.itemType.ToString())
                    StartRoutine(IncreaseInSize(ICON_GROW_SECONDS, icon));
                else
                    SceneObject.DestroyImmediate(icon.SceneObject);
            }
        if (slotTitle is not null && activeItem is not null) slotTitle.Text = SlotTitle(activeItem.itemType);
        var location = LocationFurnishing.EquipedLocation(RuntimeDB.localUser);
        items = activeItem is null || location is null
            ? new List<Item>()
            : location.SupportedDecorations.Where(d => d.decorationType == activeItem.itemType).Cast<Item>().ToList();
        index = activeItem?.locationDecorationItem is { } current ? items.FindIndex(i => i.id == current.id) : -1;
        if (index < 0 && items.Count > 0) index = 0;
        SetArrowsInteractable(true);
        ChangeItem(null);
    }

    public override void ChangeItem(Action? action)
    {
        if (Current is LocationDecoration piece)
        {
            ShowPriceAndCount(piece);
            StartRoutine(SmoothPopularity(popularitySlideTime, piece.popularity));
            SetButtonsState(!piece.ExistInUser, false);
            activeItem?.PreviewItem(piece);
        }
        action?.Invoke();
    }

    public override void SelectItem()
    {
        if (Current is not LocationDecoration piece || activeItem is null || RuntimeDB.localUser is not { } user) return;
        if (activeItem.locationDecorationItem is { } old) user.SetEquiped(old.id, false);
        activeItem.locationDecorationItem = piece;
        user.SetEquiped(piece.id, true);
        SetButtonsState(false, false);
        RuntimeDB.SaveUser();
        DestroySelf();
    }

    /// <summary>Back to the tappable furniture: the slot shows its chosen piece again and the icons come back.</summary>
    public override void DestroySelf()
    {
        var canvas = CanvasController.Instance;
        canvas?.finishCustomize?.SetActive(true);
        canvas?.DisableAllUI();
        activeItem?.SetCurrent();
        LocationController.Instance?.CustomizeLocation();
        base.DestroySelf();
    }

    /// <summary>The chosen slot's icon swells and fades while its chooser is open.</summary>
    public IEnumerator IncreaseInSize(float duration, Transform tr)
    {
        tr.LocalScale = Vector3.One;
        var picture = tr.SceneObject.GetComponent<Image>();
        var faded = new Color(1f, 1f, 1f, 0.35f);
        float t = 0f;
        while (t < 0.7f)
        {
            t += Time.DeltaTime / duration;
            tr.LocalScale = new Vector3(1f + 1.3f * Math.Clamp(t + 0.3f, 0f, 1f));
            if (picture is not null) picture.Color = Color.Lerp(Color.White, faded, Math.Clamp(t, 0f, 1f));
            yield return null;
        }
        float reached = tr.LocalScale.X;
        while (t <= 1f)
        {
            t += Time.DeltaTime / duration;
            tr.LocalScale = new Vector3(reached + (2f - reached) * Math.Clamp(t, 0f, 1f));
            if (picture is not null) picture.Color = Color.Lerp(Color.White, faded, Math.Clamp(t, 0f, 1f));
            yield return null;
        }
    }

    /// <summary>The slot's kind as the player reads it.</summary>
    public static string SlotTitle(LocationDecorationType kind) => kind switch
    {
        LocationDecorationType.SOFA => "Seating",
        LocationDecorationType.FLOOR => "Floor",
        LocationDecorationType.RUG => "Rug",
        LocationDecorationType.WALL => "Walls",
        LocationDecorationType.FIREPLACE => "Fire",
        _ => "Wall art",
    };
}
