/*
 * Assembles the bottom navigation bar and returns the controller that holds its five buttons.
 * Build creates the full-width root, the bar's background and the NavigationTabs component, then
 * calls Tab four times and Middle once. Those two helpers return a Button for the controller and
 * also record icons and captions in NavigationTabs, so that component has to exist before them.
 * The slide clips are added last and move the root, carrying the bar, tabs and middle button
 * together.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using Clipzy.Game.UI;

namespace Clipzy.Game.Scenes;

/// <summary>
/// Builds "Canvas/Navigation": a white bar along the bottom with four tabs and a raised round
/// middle button, sliding in and out on the clips "NaviPanelUp" and "NaviPanelDown".
/// </summary>
public static class NavigationBarBuilder
{
    public const float BarHeight = 190f;
    public const float MiddleSize = 200f;
    /// <summary>
    /// Far enough down to take the middle button along: 190 + 120 = 310, while that button with its
    /// ring reaches 280 above the root's bottom edge. Raising the button or enlarging its ring uses
    /// up the 30 to spare.
    /// </summary>
    private const float Hidden = -(BarHeight + 120f);

    public static NavigationPanelController Build(Transform canvas)
    {
        var nav = Ui.Box(canvas, "Navigation", new Vector2(0, Metrics.NavigationHeight));
        // Anchors at both lower corners with a zero width delta make the root as wide as the
        // canvas, and the bottom pivot lets its height grow upwards. It rests at position zero,
        // where the up clip ends and the down clip begins.
        nav.RectTransform.AnchorMin = Vector2.Zero;
        nav.RectTransform.AnchorMax = new Vector2(1, 0);
        nav.RectTransform.Pivot = new Vector2(0.5f, 0);
        nav.RectTransform.SizeDelta = new Vector2(0, Metrics.NavigationHeight);
        // MainSceneBuilder.Build fetches this layer from the controller's object and treats it as
        // present, so it must stay on the root.
        nav.AddComponent<UiLayer>();

        var bar = Ui.Area(nav.Transform, "Bar");
        bar.RectTransform.AnchorMin = Vector2.Zero;
        bar.RectTransform.AnchorMax = new Vector2(1, 0);
        bar.RectTransform.Pivot = new Vector2(0.5f, 0);
        bar.RectTransform.SizeDelta = new Vector2(0, BarHeight);
        bar.RectTransform.AnchoredPosition = Vector2.Zero;
        Ui.AddShadow(bar, new Vector2(1080, BarHeight), 70f, 0.6f).RectTransform.AnchoredPosition = Vector2.Zero;
        var fill = Ui.Area(bar.Transform, "Fill").AddComponent<Image>();
        fill.Color = Palette.Surface;
        fill.CornerRadius = 70f;
        // The bar's lower corners sit on the screen edge, so square them off.
        var foot = Ui.Area(bar.Transform, "Foot").AddComponent<Image>();
        foot.Color = Palette.Surface;
        // The inset of 190 - 80 = 110 from the top leaves the lowest 80 units, just more than the
        // fill's corner radius of 70, so both rounded corners are covered.
        foot.RectTransform.Stretch(0, 0, 0, BarHeight - 80f);

        var tabs = nav.AddComponent<NavigationTabs>();
        var controller = nav.AddComponent<NavigationPanelController>();
        // Slots 0, 1, 3 and 4 leave the middle fifth to the round button, which is centred by its
        // own anchor.
        controller.Global = Tab(nav.Transform, tabs, "Global", Icon.Globe, "Feed", 0, CanvasGroupState.GLOBAL);
        controller.Location = Tab(nav.Transform, tabs, "Location", Icon.Pin, "Places", 1, CanvasGroupState.CHANGELOCATION);
        controller.Home = Middle(nav.Transform, tabs);
        // Passing null keeps this tab out of the NavigationTabs list, so it is tied to no screen
        // state.
        controller.Person = Tab(nav.Transform, tabs, "Person", Icon.Wardrobe, "Style", 3, null);
        controller.Profile = Tab(nav.Transform, tabs, "Profile", Icon.Profile, "Profile", 4, CanvasGroupState.PROFILE);

        var player = nav.AddComponent<ClipPlayer>();
        // The empty path moves the root itself. The clip names are the controller's constants, and
        // no default clip is set here.
        player.Add(UiClip.Create(NavigationPanelController.UpClip).Move("", new Vector2(0, Hidden), Vector2.Zero, 0f, 0.32f, ClipEase.OutBack));
        player.Add(UiClip.Create(NavigationPanelController.DownClip).Move("", Vector2.Zero, new Vector2(0, Hidden), 0f, 0.24f, ClipEase.InCubic));
        return controller;
    }

    /// <summary>A fifth of the bar's width: an icon over a caption.</summary>
    private static Button Tab(Transform nav, NavigationTabs tabs, string name, Icon icon, string caption, int slot, CanvasGroupState? lights)
    {
        var tab = Ui.Area(nav, name);
        // The float divisor matters, as whole-number division would give 0 for each of these
        // slots. Slot 3 spans 0.6 to 0.8 of the width, and the zero width delta adds nothing to
        // that.
        tab.RectTransform.AnchorMin = new Vector2(slot / 5f, 0);
        tab.RectTransform.AnchorMax = new Vector2((slot + 1) / 5f, 0);
        tab.RectTransform.Pivot = new Vector2(0.5f, 0);
        tab.RectTransform.SizeDelta = new Vector2(0, BarHeight);
        tab.RectTransform.AnchoredPosition = Vector2.Zero;
        var hit = tab.AddComponent<Image>();
        // Invisible, but it gives the button a graphic as large as the whole fifth, so a tap
        // beside the icon counts too. The press shows through the scale of 0.9 instead.
        hit.Color = Color.Clear;
        var button = tab.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.PressedScale = 0.9f;
        var img = Ui.Icon(tab.Transform, "Icon", icon, 80f, Palette.InkFaint);
        img.RectTransform.AnchoredPosition = new Vector2(0, 24);
        var label = Ui.Text(tab.Transform, "Caption", caption, TypeScale.Label, Palette.InkSoft, Alignment.MiddleCenter, bold: true);
        label.Wrap = false;
        label.RectTransform.Place(Anchors.Bottom, new Vector2(200, 50), new Vector2(0, 22));
        // Registers the icon and caption under the screen state they belong to; a null state adds
        // nothing.
        if (lights is { } state) tabs.tabs.Add((img, label, state));
        return button;
    }

    /// <summary>The raised round home button in the middle, in the brand gradient.</summary>
    private static Button Middle(Transform nav, NavigationTabs tabs)
    {
        var root = Ui.Box(nav, "Home", new Vector2(MiddleSize));
        // The offset is 190 - 124 = 66, so 62 % of the button lies within the bar and the
        // remaining 76 units rise above it.
        root.RectTransform.Place(Anchors.Bottom, new Vector2(MiddleSize), new Vector2(0, BarHeight - MiddleSize * 0.62f));
        // The negative inset makes the ring 14 units larger on each side. Its radius grows by the
        // same 14, to 114, which keeps it a circle around the face's 100.
        var ring = Ui.Area(root.Transform, "Ring", -14).AddComponent<Image>();
        ring.Color = Palette.Surface;
        ring.CornerRadius = MiddleSize / 2f + 14f;
        ring.CatchesTaps = false;
        var lip = Ui.Area(root.Transform, "Lip").AddComponent<Image>();
        lip.Color = Palette.Purple.Darker(0.25f);
        lip.CornerRadius = MiddleSize / 2f;
        // Dropped by 8 units behind the face, so a dark edge shows beneath it.
        lip.RectTransform.AnchoredPosition = new Vector2(0, -8);
        lip.CatchesTaps = false;
        var face = Ui.Area(root.Transform, "Face").AddComponent<Image>();
        face.Sprite = UiSprites.Gradient(Palette.Pink, Palette.Purple);
        face.CornerRadius = MiddleSize / 2f;
        var button = root.AddComponent<Button>();
        button.TargetGraphic = face;
        // The middle icon and caption have fields of their own in NavigationTabs instead of an
        // entry in its list, so no screen state is passed for them.
        tabs.middleIcon = Ui.Icon(root.Transform, "Icon", Icon.Home, 96f, Color.White);
        tabs.middleIcon.RectTransform.AnchoredPosition = new Vector2(0, 14);
        var caption = Ui.OnColorText(root.Transform, "Caption", "Home", 30f);
        caption.RectTransform.Place(Anchors.Bottom, new Vector2(170, 44), new Vector2(0, 26));
        tabs.middleCaption = caption;
        return button;
    }
}
