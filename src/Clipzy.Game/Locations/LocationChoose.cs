using System.Globalization;
using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;
using Clipzy.Game.UI;
using Clipzy.Game.UI.TextEffects;

namespace Clipzy.Game.Locations;

/// <summary>
/// The place chooser: steps through every location while the scene shows each one. A place the
/// player owns is equipped as soon as it is shown; one not owned can be bought, or unlocked early
/// while its subscriber goal is still ahead.
/// </summary>
public sealed class LocationChoose : ChoosePanel
{
    public const float TEXT_FADE_SECONDS = 0.5f;

    /// <summary>The control that starts decorating the shown place (offered only for a place the player owns).</summary>
    public SceneObject? customizeRoom;

    /// <summary>The id of the location equipped when the chooser opened.</summary>
    public string activeLocationId = "";

    protected override void OnStart()
    {
        items = ItemsDB.Instance is null ? new List<Item>() : ItemsDB.Items.GetItems<Location>().Cast<Item>().ToList();
        activeLocationId = LocationFurnishing.EquipedLocation(RuntimeDB.localUser)?.id ?? "";
        index = items.FindIndex(i => i.id == activeLocationId);
        if (index < 0 && items.Count > 0)
        {
            Log.Warning($"The equipped location '{activeLocationId}' is not among the places; the chooser starts at the first.");
            index = 0;
        }
        SetArrowsInteractable(true);
        ChangeItem(null);
    }

    public override void ChangeItem(Action? afterLocationPreview)
    {
        StopAllRoutines();
        if (Current is not Location location)
        {
            afterLocationPreview?.Invoke();
            return;
        }
        var user = RuntimeDB.localUser;
        if (itemName is not null)
        {
            itemName.Text = location.name.ToUpperInvariant();
            StartRoutine(Appearance.FadeIn(TEXT_FADE_SECONDS, itemName));
        }
        if (itemDescription is not null)
        {
            itemDescription.Text = location.description;
            StartRoutine(Appearance.FadeIn(TEXT_FADE_SECONDS, itemDescription));
        }
        bool owned = location.ExistInUser;
        if (owned && user is not null) LocationFurnishing.Equip(user, location);

        long subscribers = user?.profile.subscribers.Value ?? 0;
        if (goal is not null) goal.Text = location.unlockCondition.value.ToString(CultureInfo.InvariantCulture);
        if (currentValue is not null) currentValue.Text = subscribers.ToString(CultureInfo.InvariantCulture);
        if (unlockProgress is not null) unlockProgress.FillAmount = UnlockProgress(subscribers, location.unlockCondition.value);
        ShowPriceAndCount(location);
        SetButtonsState(!owned, location.unlockCondition.IsLocked);
        customizeRoom?.SetActive(owned);
        // Alone, the buy button takes the middle; beside the decorate button, the left.
        foreach (var button in new[] { buyBtn, selectBtn })
            if (button is not null) button.RectTransform.AnchoredPosition = new System.Numerics.Vector2(owned ? -200f : 0f, button.RectTransform.AnchoredPosition.Y);
        SceneController.Instance?.PreviewLocation(location.id, afterLocationPreview);
        if (SceneController.Instance is null) afterLocationPreview?.Invoke();
        StartRoutine(SmoothPopularity(popularitySlideTime, Popularity(user, location, owned)));
    }

    /// <summary>How far the player is towards a goal, from 0 to 1; a goal of nothing is reached.</summary>
    public static float UnlockProgress(long have, long goal) => goal <= 0 ? 1f : Math.Clamp(have / (float)goal, 0f, 1f);

    /// <summary>An owned place counts its worn furniture: the mean of its own and their popularity.</summary>
    public static float Popularity(User? user, Location location, bool owned)
    {
        if (!owned || user is null) return location.popularity;
        var worn = user.EquipedItems.GetItems<LocationDecoration>(d => location.supportedItemsID.Contains(d.id));
        return (location.popularity + worn.Sum(d => d.popularity)) / (worn.Count + 1);
    }

    protected override void Acquire(Item item)
    {
        base.Acquire(item);
        if (item is Location location && RuntimeDB.localUser is { } user) LocationFurnishing.Furnish(user, location);
    }

    public override void SelectItem()
    {
        if (Current is not Location location || RuntimeDB.localUser is not { } user) return;
        LocationFurnishing.Equip(user, location);
        SetButtonsState(false, false);
        RuntimeDB.SaveUser();
        DestroySelf();
    }

    /// <summary>Back home: the character and the badge return, the equipped place is shown again.</summary>
    public override void DestroySelf()
    {
        ShowCharacter(true);
        ShowEnergyBadge(true);
        CanvasController.Instance?.EnableCanvasSet(CanvasGroupState.HOME, () =>
        {
            NavigationPanelController.Show();
            LocationController.Instance?.SetCollidersActive(false);
            ShowCharacter(true);
            ShowEnergyBadge(true);
            LocationScreens.ClearSlotIcons();
        }, true);
        SceneController.Instance?.SetActiveLocation();
        base.DestroySelf();
    }

    // Through the shell's hooks, where the stage and the energy badge plug themselves in.
    private static void ShowCharacter(bool on) => CanvasController.Instance?.Hooks.SetCharacterActive?.Invoke(on);

    private static void ShowEnergyBadge(bool on) => CanvasController.Instance?.Hooks.SetUserEnergyActive?.Invoke(on);

    /// <summary>Starts decorating the shown place: its furniture becomes tappable and each piece gets its icon.</summary>
    public void CustomizeLocation()
    {
        if (Current is not Location { ExistInUser: true }) return;
        var canvas = CanvasController.Instance;
        canvas?.EnableCanvasSet(CanvasGroupState.CUSTOMIZELOCATION, () =>
        {
            canvas.Hooks.UserInfo?.Show();
            ShowCharacter(false);
            ShowEnergyBadge(false);
            LocationController.Instance?.CustomizeLocation();
        }, true);
        canvas?.finishCustomize?.SetActive(true);
        base.DestroySelf();
    }
}
