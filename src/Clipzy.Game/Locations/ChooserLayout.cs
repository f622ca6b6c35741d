using System.Numerics;
using Clipzy.Engine;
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

    /// <summary>
    /// The chooser <typeparamref name="T"/> on the style kit's sheet from the bottom, <paramref name="height"/>
    /// tall, with <paramref name="title"/> in its header. The veil behind it stays clear, so the place being
    /// browsed is seen as it is, and it only keeps taps from the scene: a tap that misses an arrow must not
    /// close the chooser mid-browse. The close control closes it.
    /// </summary>
    public static (T Panel, UiSheet Sheet) Root<T>(string name, float height, string title, Color accent) where T : ChoosePanel, new()
    {
        T? panel = null;
        // The sheet rests a little below the bottom edge; the content keeps clear of it.
        var style = new SheetStyle { FromBottom = true, OpenClip = SHOW_CLIP, CloseClip = ChoosePanel.HIDE_CLIP, ContentBottom = 120f };
        var sheet = Ui.Sheet(null, name, new Vector2(SheetWidth, height), title, accent, () => panel?.DestroySelf(), style);
        if (sheet.Scrim.SceneObject.GetComponent<Image>() is { } veil) veil.Color = Color.Clear;
        sheet.Scrim.OnClick.RemoveAllListeners();
        sheet.Root.AddComponent<FadeGroup>();
        sheet.Clips.DefaultClip = SHOW_CLIP;
        sheet.Clips.PlayOnEnable = true;
        panel = sheet.Root.AddComponent<T>();
        return (panel, sheet);
    }

    /// <summary>The arrows at either end of the content's top row, with the "2 / 7" counter between them.</summary>
    public static void Arrows(ChoosePanel panel, Transform content)
    {
        var prev = Ui.IconButton(content, "Prev", Icon.Back, () => { }, Palette.Purple, 124f);
        prev.RectTransform.Place(new Vector2(0f, 1f), new Vector2(124f), new Vector2(0f, 0f), new Vector2(0f, 1f));
        var next = Ui.IconButton(content, "Next", Icon.Next, () => { }, Palette.Purple, 124f);
        next.RectTransform.Place(new Vector2(1f, 1f), new Vector2(124f), new Vector2(0f, 0f), new Vector2(1f, 1f));
        // The panel binds the arrows itself when it is created.
        prev.OnClick.RemoveAllListeners();
        next.OnClick.RemoveAllListeners();
        panel.prevButton = prev;
        panel.nextButton = next;
        var counter = Ui.Text(content, "Counter", "", TypeScale.Caption, Palette.InkFaint, bold: true);
        counter.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(300f, 44f), new Vector2(0f, 0f), new Vector2(0.5f, 1f));
        panel.counter = counter;
    }

    /// <summary>"Popularity" and its bar, at <paramref name="y"/> from the sheet's top.</summary>
    public static void PopularityBar(ChoosePanel panel, Transform sheet, float y)
    {
        var row = Ui.Box(sheet, "Popularity", new Vector2(820f, 70f));
        row.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(820f, 70f), new Vector2(0f, y), new Vector2(0.5f, 1f));
        Ui.Icon(row.Transform, "Icon", Icon.Fire, 62f, Palette.Orange).RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(62f), Vector2.Zero, new Vector2(0f, 0.5f));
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
        var buy = Ui.PrimaryButton(parent, "Buy", "0000", Icon.Coin, panel.BuyItem, size, Palette.Orange);
        buy.RectTransform.Place(new Vector2(0.5f, 0f), size, at, new Vector2(0.5f, 0f));
        panel.buyBtn = buy.SceneObject;
        panel.buyPrice = buy.Transform.Find("Text")?.SceneObject.GetComponent<Label>();
        var select = Ui.PrimaryButton(parent, "Select", selectText, Icon.Check, panel.SelectItem, size, Palette.Green);
        select.RectTransform.Place(new Vector2(0.5f, 0f), size, at, new Vector2(0.5f, 0f));
        panel.selectBtn = select.SceneObject;
    }
}
