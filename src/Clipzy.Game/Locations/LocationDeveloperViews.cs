using System.Collections;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;
using Clipzy.Game.Scenes;
using Clipzy.Game.UI;

namespace Clipzy.Game.Locations;

/// <summary>
/// Developer views of the places (--scene NAME): "MainPlaces" (the place chooser open) and "MainDecorate"
/// (the furniture chooser open on the sofa). The player is a sample one with coins to spend, two
/// places and 2000 subscribers; the save store is swapped for a sample one first, so buying or
/// choosing in a view never touches the player's saved progress.
/// </summary>
public sealed class LocationDeveloperViews : IDeveloperViews
{
    public const long SAMPLE_SUBSCRIBERS = 2000;

    public IEnumerable<DeveloperView> Views =>
    [
        View("MainPlaces", "the place chooser open, with a sample player", OpenPlaces),
        View("MainDecorate", "the furniture chooser open on a piece, with a sample player", OpenDecorate),
    ];

    private static DeveloperView View(string name, string help, Func<IEnumerator> open) =>
        MainDeveloperView.AfterOpening(name, help, () => Run(open));

    private static IEnumerator Run(Func<IEnumerator> open)
    {
        if (RuntimeDB.localUser is { } user) Sample(user);
        SceneController.Instance?.SetActiveLocation();
        yield return null;
        yield return open();
    }

    /// <summary>A player part of the way: coins and Clipzy coins to spend, the first two places, 2000 subscribers.</summary>
    public static void Sample(User user)
    {
        user.currency.Coins.Value = 5000;
        user.currency.ClipzyCoins.Value = 40;
        user.profile.subscribers.Value = SAMPLE_SUBSCRIBERS;
        var places = ItemsDB.Items.GetItems<Location>();
        foreach (var place in places.Take(2))
        {
            if (!user.itemReferences.Any(r => r.id == place.id)) user.AddNewItem(new ItemReference(place.id));
            LocationFurnishing.Furnish(user, place);
        }
        if (places.Count > 0) LocationFurnishing.Equip(user, places[0]);
    }

    private static IEnumerator OpenPlaces()
    {
        NavigationPanelController.Instance?.Location?.OnClick.Invoke();
        yield return null;
    }

    private static IEnumerator OpenDecorate()
    {
        var canvas = CanvasController.Instance;
        canvas?.EnableCanvasSet(CanvasGroupState.CUSTOMIZELOCATION, () =>
        {
            SceneController.SetCharacterActive(false);
            SceneController.SetUserEnergyActive(false);
            LocationController.Instance?.CustomizeLocation();
        }, true);
        canvas?.finishCustomize?.SetActive(true);
        yield return Wait.Seconds(0.6f);
        var slot = LocationController.Instance?.decorationItemsParents.FirstOrDefault(s => s.itemType == LocationDecorationType.SOFA);
        if (slot is not null) LocationScreens.OpenDecorationChooser(slot);
    }
}
