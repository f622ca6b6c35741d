/*
 * Fills the prefab catalogue with simple pop-ups and tiles, each built only when its registered
 * factory is run. ShellModule calls RegisterAll after it has cleared the catalogue; the other way
 * round, the clearing would wipe these entries. The pop-ups share one builder, which takes an
 * optional action to run on closing. Those actions hold no state of their own and steer the
 * screens through CanvasController.Instance and NavigationPanelController.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using Clipzy.Game.UI;

namespace Clipzy.Game.Scenes;

/// <summary>
/// Styled, closable stand-ins for the pop-ups other subsystems deliver, so every alias the game asks
/// for opens something finished-looking until the real panel is registered over it. Closing a
/// stand-in goes where closing the real panel goes, so the screens around it keep working.
/// </summary>
public static class PlaceholderTemplates
{
    public static void RegisterAll()
    {
        // Passing null for the last argument means closing this pop-up changes nothing else on
        // screen, unlike the three that carry a follow-up action.
        PrefabCatalog.RegisterPlaceholder(Prefab.MUSIC_PANEL, () => ComingSoon(Prefab.MUSIC_PANEL, "Music", Icon.Music, Palette.Purple,
            "Pick a track to dance to. The music library is on its way!", null));
        PrefabCatalog.RegisterPlaceholder(Prefab.LOCATION_CHOOSE, () => ComingSoon(Prefab.LOCATION_CHOOSE, "Places", Icon.Pin, Palette.Blue,
            "New places to film in are being decorated right now.", BackHomeFromChooser));
        PrefabCatalog.RegisterPlaceholder(Prefab.DECORATION_CHOOSE, () => ComingSoon(Prefab.DECORATION_CHOOSE, "Furniture", Icon.Star, Palette.Green,
            "Sofas, lamps and posters for your place are almost here.", BackToCustomizing));
        PrefabCatalog.RegisterPlaceholder(Prefab.FORTUNE_WHEEL_PANEL, () => ComingSoon(Prefab.FORTUNE_WHEEL_PANEL, "Fortune wheel", Icon.Wheel, Palette.Orange,
            "Spin for coins, Clipzy coins and outfits. The wheel is coming soon!", BackHomeFromWheel));
        PrefabCatalog.RegisterPlaceholder(Prefab.ITEM_BUTTON, ItemButton);
        PrefabCatalog.RegisterPlaceholder(Prefab.FORTUNE_WHEEL_PRIZE, Prize);
    }

    /// <summary>A "coming soon" pop-up with the feature's icon, title and one line about it.</summary>
    public static SceneObject ComingSoon(string name, string title, Icon icon, Color accent, string blurb, Action? afterClose)
    {
        // Tall enough that a two-line blurb ends above the button instead of running under it.
        var popup = Ui.Popup(null, name, new Vector2(860, 1000), title, accent);
        // The follow-up hangs on the Closed event and not on the button below, which only calls
        // popup.Close, so the button needs no knowledge of where the player goes next.
        if (afterClose is not null) popup.Closed += afterClose;
        var content = popup.Content;

        var disc = Ui.Box(content, "Disc", new Vector2(260));
        disc.RectTransform.Place(Anchors.Top, new Vector2(260), new Vector2(0, -20));
        var glow = Ui.Area(disc.Transform, "Glow", -60).AddComponent<Image>();
        glow.Sprite = BrandArt.Glow;
        glow.Color = Palette.Tint(accent);
        glow.CatchesTaps = false;
        var face = Ui.Area(disc.Transform, "Face").AddComponent<Image>();
        face.Sprite = UiSprites.Gradient(accent.Lighter(0.2f), accent);
        // Half of the disc's 260 side, which rounds the square into a circle; change the two
        // together.
        face.CornerRadius = 130f;
        face.CatchesTaps = false;
        Ui.Icon(disc.Transform, "Icon", icon, 140f);

        var heading = Ui.Title(content, "Title", "Coming soon", TypeScale.Heading);
        // Offsets step down from the top edge: -20 for the 260-high disc, -320 for this 80-high
        // title, -410 for the blurb. Making one taller means moving those after it.
        heading.RectTransform.Place(Anchors.Top, new Vector2(700, 80), new Vector2(0, -320));
        var text = Ui.Text(content, "Blurb", blurb, TypeScale.Body);
        text.RectTransform.Place(Anchors.Top, new Vector2(680, 140), new Vector2(0, -410));

        var ok = Ui.PrimaryButton(content, "Ok", "Got it!", Icon.Check, popup.Close, new Vector2(520, Metrics.ButtonHeight), accent);
        ok.RectTransform.Place(Anchors.Bottom, new Vector2(520, Metrics.ButtonHeight), new Vector2(0, 20));
        return popup.SceneObject;
    }

    private static void BackHomeFromChooser()
    {
        // With no controller the screen steps are skipped and only the navigation panel is shown.
        // Each hook may also be unset, in which case its call is skipped and the rest still run.
        if (CanvasController.Instance is { } screens)
        {
            screens.Hooks.SetCharacterActive?.Invoke(true);
            screens.Hooks.SetUserEnergyActive?.Invoke(true);
            screens.Hooks.SetDecorationCollidersActive?.Invoke(false);
            screens.ClearChangableItems();
            screens.EnableCanvasSet(CanvasGroupState.HOME, () => { }, true);
        }
        NavigationPanelController.Show();
    }

    private static void BackHomeFromWheel()
    {
        // Leaves the whole return to GoHome, where the chooser's version sets the hooks and clears
        // the changeable items itself.
        CanvasController.Instance?.GoHome();
        NavigationPanelController.Show();
    }

    private static void BackToCustomizing()
    {
        // Turns the screens off first and finishCustomize on second, so the clearing cannot undo
        // it. The navigation panel is not shown here, since the player returns to customizing and
        // not to home.
        CanvasController.Instance?.DisableAllUI();
        CanvasController.Instance?.finishCustomize?.SetActive(true);
    }

    /// <summary>A square item tile with a caption, as the customization lists show them.</summary>
    private static SceneObject ItemButton()
    {
        var card = Ui.Card(null, Prefab.ITEM_BUTTON, new Vector2(240, 240), Palette.Surface, Metrics.RadiusCard, 0.6f);
        var button = card.AddComponent<Button>();
        // Relies on Ui.Card naming a child "Fill"; without that child this line throws when the
        // tile is built.
        button.TargetGraphic = card.Transform.Find("Fill")!.SceneObject.GetComponent<Image>();
        Ui.Icon(card.Transform, "Icon", Icon.Wardrobe, 110f, Palette.Secondary).RectTransform.AnchoredPosition = new Vector2(0, 20);
        var label = Ui.Text(card.Transform, "Text", "Item", TypeScale.Caption, Palette.InkSoft, bold: true);
        label.RectTransform.Place(Anchors.Bottom, new Vector2(220, 50), new Vector2(0, 18));
        return card;
    }

    /// <summary>A prize tile: a token and its amount.</summary>
    private static SceneObject Prize()
    {
        // Built without a parent, like the item tile, but with no Button added to it.
        var card = Ui.Card(null, Prefab.FORTUNE_WHEEL_PRIZE, new Vector2(260, 300), Palette.Surface, Metrics.RadiusCard, 0.8f);
        Ui.Icon(card.Transform, "Icon", Icon.Gift, 150f, Palette.Orange).RectTransform.AnchoredPosition = new Vector2(0, 30);
        var label = Ui.Text(card.Transform, "Text", "Prize", TypeScale.Body, Palette.Ink, bold: true);
        label.RectTransform.Place(Anchors.Bottom, new Vector2(240, 60), new Vector2(0, 24));
        return card;
    }
}
