using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;

namespace Clipzy.Game.Locations;

/// <summary>
/// The pieces both choosers are laid out from: a sheet at the bottom of the screen that slides up,
/// the arrows either side of the title, the popularity bar, and the buy and select buttons.
/// </summary>
public static class ChooserLayout
{
    public const string SHOW_CLIP = "ChooserShow";
    public const float SheetWidth = 1000f;

    /// <summary>The chooser's root over the whole canvas, holding its "Sheet" of <paramref name="height"/>.</summary>
    public static (SceneObject Root, SceneObject Sheet) Root(string name, float height)
    {
        var root = Ui.Area(null, name);
        root.AddComponent<FadeGroup>();
        var sheet = Ui.Card(root.Transform, "Sheet", new Vector2(SheetWidth, height), Palette.Surface, Metrics.RadiusPanel, 1.4f);
        sheet.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(SheetWidth, height), new Vector2(0f, 40f), new Vector2(0.5f, 0f));
        // The sheet takes its own taps, so nothing behind it (the furniture, say) reacts.
        if (sheet.Transform.Find("Fill")?.SceneObject.GetComponent<Image>() is { } face) face.CatchesTaps = true;
        var clips = root.AddComponent<ClipPlayer>();
        clips.Add(UiClip.Create(SHOW_CLIP)
            .Fade("", 0f, 1f, 0f, Metrics.OpenSeconds * 0.6f)
            .Move("Sheet", new Vector2(0f, 40f - height), new Vector2(0f, 40f), 0f, Metrics.OpenSeconds, ClipEase.OutBack));
        clips.Add(UiClip.Create(ChoosePanel.HIDE_CLIP)
            .Fade("", 1f, 0f, 0f, Metrics.CloseSeconds)
            .Move("Sheet", new Vector2(0f, 40f), new Vector2(0f, 40f - height), 0f, Metrics.CloseSeconds, ClipEase.InCubic));
        clips.DefaultClip = SHOW_CLIP;
        clips.PlayOnEnable = true;
        return (root, sheet);
    }

    /// <summary>The arrows at the sheet's top corners and the close control above the right one.</summary>
    public static void Arrows(ChoosePanel panel, Transform sheet, float y, Action close)
    {
        var prev = Ui.IconButton(sheet, Icon.Back, () => { }, Palette.Purple, 124f, "Prev");
        prev.RectTransform.Place(new Vector2(0f, 1f), new Vector2(124f), new Vector2(44f, y), new Vector2(0f, 0.5f));
        var next = Ui.IconButton(sheet, Icon.Next, () => { }, Palette.Purple, 124f, "Next");
        next.RectTransform.Place(new Vector2(1f, 1f), new Vector2(124f), new Vector2(-44f, y), new Vector2(1f, 0.5f));
        // The arrows call the panel, which binds them itself when it is created.
        prev.OnClick.RemoveAllListeners();
        next.OnClick.RemoveAllListeners();
        panel.prevButton = prev;
        panel.nextButton = next;
        var x = Ui.CloseButton(sheet, close);
        x.RectTransform.Place(new Vector2(1f, 1f), new Vector2(104f), new Vector2(-20f, 60f), new Vector2(1f, 1f));
    }

    /// <summary>"Popularity" and its bar, at <paramref name="y"/> from the sheet's top.</summary>
    public static void PopularityBar(ChoosePanel panel, Transform sheet, float y)
    {
        var row = Ui.Box(sheet, "Popularity", new Vector2(820f, 70f));
        row.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(820f, 70f), new Vector2(0f, y), new Vector2(0.5f, 1f));
        Ui.Icon(row.Transform, Icon.Fire, 62f, Palette.Orange).RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(62f), Vector2.Zero, new Vector2(0f, 0.5f));
        var caption = Ui.Text(row.Transform, "Caption", "Popularity", TypeScale.Label, Palette.InkSoft, Alignment.MiddleLeft, bold: true);
        caption.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(230f, 60f), new Vector2(76f, 0f), new Vector2(0f, 0.5f));
        var (_, fill) = Bar(row.Transform, "Bar", new Vector2(500f, 40f), Palette.Orange);
        fill.SceneObject.Transform.Parent!.SceneObject.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(500f, 40f), Vector2.Zero, new Vector2(1f, 0.5f));
        panel.popularity = fill;
    }

    /// <summary>A rounded track with a fill from the left; returns the track and the fill.</summary>
    public static (Image Track, Image Fill) Bar(Transform parent, string name, Vector2 size, Color colour)
    {
        var track = Ui.Box(parent, name, size).AddComponent<Image>();
        track.Color = Palette.SurfaceMuted;
        track.CornerRadius = size.Y / 2f;
        track.CatchesTaps = false;
        var fill = Ui.Area(track.Transform, "Fill").AddComponent<Image>();
        fill.Sprite = UiSprites.Gradient(colour.Lighter(0.2f), colour, horizontal: true);
        fill.CornerRadius = size.Y / 2f;
        fill.Fill = ImageFill.LeftToRight;
        fill.FillAmount = 0f;
        fill.CatchesTaps = false;
        return (track, fill);
    }

    /// <summary>The buy button (its price beside a coin) and the select button in the same place.</summary>
    public static void BuyAndSelect(ChoosePanel panel, Transform parent, Vector2 at, float width, string selectText)
    {
        var size = new Vector2(width, Metrics.ButtonHeight);
        var buy = Ui.PrimaryButton(parent, "0000", Icon.Coin, panel.BuyItem, size, Palette.Orange, "Buy");
        buy.RectTransform.Place(new Vector2(0.5f, 0f), size, at, new Vector2(0.5f, 0f));
        panel.buyBtn = buy.SceneObject;
        panel.buyPrice = buy.Transform.Find("Text")?.SceneObject.GetComponent<Label>();
        var select = Ui.PrimaryButton(parent, selectText, Icon.Check, panel.SelectItem, size, Palette.Green, "Select");
        select.RectTransform.Place(new Vector2(0.5f, 0f), size, at, new Vector2(0.5f, 0f));
        panel.selectBtn = select.SceneObject;
    }
}
