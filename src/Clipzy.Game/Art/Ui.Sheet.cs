using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.UI;

namespace Clipzy.Game.Art;

public static partial class Ui
{
    /// <summary>Height of a sheet's coloured header band.</summary>
    public const float SheetHeaderHeight = 170f;

    /// <summary>How far below the bottom edge a sheet that comes from the bottom waits while it is away.</summary>
    private const float SheetAwayMargin = 80f;

    /// <summary>Where a sheet that comes from the bottom rests: a little below the edge, so its lower corners stay out of sight.</summary>
    private static readonly Vector2 SheetRest = new(0f, -60f);

    /// <summary>
    /// The style kit's pop-up sheet: a dim scrim, a rounded sheet of <paramref name="size"/> with a
    /// coloured header (<paramref name="title"/> on <paramref name="accent"/>) and a close control, and
    /// a "Content" area under the header; with its opening and closing clips (a pop and a shrink, or a
    /// slide up and down for <see cref="SheetStyle.FromBottom"/>). Tapping the scrim or the close control
    /// calls <paramref name="onClose"/>. Every pop-up panel of the game is one of these.
    /// </summary>
    public static UiSheet Sheet(Transform? parent, string name, Vector2 size, string title, Color accent, Action onClose, SheetStyle? style = null) =>
        SheetInto(Area(parent, name), size, title, accent, onClose, style);

    /// <summary>The same sheet built into an object that already exists (a canvas of its own, say), which becomes its root.</summary>
    public static UiSheet SheetInto(SceneObject root, Vector2 size, string title, Color accent, Action onClose, SheetStyle? style = null)
    {
        style ??= SheetStyle.Popup;
        var scrim = Scrim(root.Transform, onClose);
        var sheet = Card(root.Transform, "Sheet", size, style.Colour ?? Palette.Surface, Metrics.RadiusPanel, 1.4f);
        if (style.FromBottom) sheet.RectTransform.Place(Anchors.Bottom, size, SheetRest);
        var header = SheetHeader(sheet.Transform, size.X, title, accent);
        var close = CloseButton(sheet.Transform, onClose);
        close.RectTransform.Place(Anchors.TopRight, new Vector2(104f), new Vector2(-30f, -33f));
        var content = Area(sheet.Transform, "Content");
        content.RectTransform.Stretch(Metrics.Margin, style.ContentBottom, Metrics.Margin, SheetHeaderHeight + Metrics.Gap);

        var player = style.Clips ?? root.AddComponent<ClipPlayer>();
        var prefix = PathBelow(player.Transform, root.Transform);
        var open = UiClip.Create(style.OpenClip).Fade(prefix + "Scrim", 0f, 1f, 0f, Metrics.OpenSeconds);
        var shut = UiClip.Create(style.CloseClip);
        if (style.FromBottom)
        {
            var away = new Vector2(0f, -size.Y - SheetAwayMargin);
            open.Move(prefix + "Sheet", away, SheetRest, 0f, Metrics.OpenSeconds + 0.08f, ClipEase.OutCubic);
            shut.Fade(prefix + "Scrim", 1f, 0f, 0f, Metrics.CloseSeconds + 0.05f)
                .Move(prefix + "Sheet", SheetRest, away, 0f, Metrics.CloseSeconds + 0.05f, ClipEase.InCubic);
        }
        else
        {
            open.Fade(prefix + "Sheet", 0f, 1f, 0f, Metrics.OpenSeconds * 0.6f)
                .Scale(prefix + "Sheet", 0.82f, 1f, 0f, Metrics.OpenSeconds, ClipEase.OutBack);
            shut.Fade(prefix + "Scrim", 1f, 0f, 0f, Metrics.CloseSeconds)
                .Fade(prefix + "Sheet", 1f, 0f, 0f, Metrics.CloseSeconds)
                .Scale(prefix + "Sheet", 1f, 0.86f, 0f, Metrics.CloseSeconds, ClipEase.InCubic);
        }
        style.MoreOnOpen?.Invoke(open);
        player.Add(open.Build());
        player.Add(shut.Build());
        return new UiSheet(root, scrim, sheet, header, content.Transform, close, player, style.OpenClip, style.CloseClip, prefix);
    }

    /// <summary>
    /// A pop-up on the pop-up stack: a <see cref="Sheet"/> that Escape, the scrim and the close control
    /// close, opening and closing with the stack's clips. Its content goes into <see cref="PopupPanel.Content"/>.
    /// </summary>
    public static PopupPanel Popup(Transform? parent, string name, Vector2 size, string title, Color? accent = null)
    {
        var root = Area(parent, name);
        var popup = root.AddComponent<PopupPanel>();
        SheetInto(root, size, title, accent ?? Palette.Secondary, popup.Close);
        return popup;
    }

    /// <summary>The coloured header band of a sheet, with its title; its lower corners are square so it sits flush on the sheet.</summary>
    private static SceneObject SheetHeader(Transform sheet, float width, string title, Color accent)
    {
        var header = Area(sheet, "Header");
        header.RectTransform.Place(Anchors.Top, new Vector2(width, SheetHeaderHeight), Vector2.Zero);
        var gradient = UiSprites.Gradient(accent.Lighter(0.12f), accent.Darker(0.05f), horizontal: true);
        // The square piece goes underneath, where the rounded band hides its upper edge.
        var flush = Area(header.Transform, "Flush").AddComponent<Image>();
        flush.Sprite = gradient;
        flush.RectTransform.Stretch(0, 0, 0, 100f);
        flush.CatchesTaps = false;
        var band = Area(header.Transform, "Band").AddComponent<Image>();
        band.Sprite = gradient;
        band.CornerRadius = Metrics.RadiusPanel;
        band.CatchesTaps = false;
        var label = OnColorText(header.Transform, "Title", title, TypeScale.Heading);
        label.RectTransform.Stretch(150f, 0, 150f, 0);
        return header;
    }

    /// <summary>The path of <paramref name="node"/> below <paramref name="top"/>, with a closing slash; "" when they are the same.</summary>
    private static string PathBelow(Transform top, Transform node)
    {
        var parts = new List<string>();
        for (var t = node; t != top; t = t.Parent ?? throw new ArgumentException($"{node.SceneObject.Name} is not below the clip player's {top.SceneObject.Name}."))
            parts.Add(t.SceneObject.Name);
        parts.Reverse();
        return parts.Count == 0 ? "" : string.Join("/", parts) + "/";
    }
}
