using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.UI;

namespace Clipzy.Game.Art;

/// <summary>
/// The style kit's builders: every screen is put together from these, so all of them share one look
/// (soft backgrounds, white rounded cards with soft shadows, candy buttons with a darker lip, bold
/// rounded type). Sizes are canvas units of the 1080×1920 reference canvas. Every builder takes
/// <c>(parent, name, …)</c> first and makes the object so named under <c>parent</c> (the few fixed
/// parts, such as the scrim and the close control, name themselves), centred on it at its natural size; move it with
/// <see cref="RectTransform.Place"/> or stretch it with <see cref="RectTransform.Stretch"/>.
/// </summary>
public static partial class Ui
{
    // ---- containers ----

    /// <summary>An empty UI object stretched over <paramref name="parent"/> with a margin.</summary>
    public static SceneObject Area(Transform? parent, string name, float margin = 0f)
    {
        var o = UiBuild.Object(name, parent);
        o.RectTransform.Stretch(margin, margin, margin, margin);
        return o;
    }

    /// <summary>An empty UI object of a fixed size.</summary>
    public static SceneObject Box(Transform? parent, string name, Vector2 size)
    {
        var o = UiBuild.Object(name, parent);
        o.RectTransform.SizeDelta = size;
        return o;
    }

    /// <summary>A full-screen soft background: blush at the top into lavender at the bottom.</summary>
    public static Image Backdrop(Transform parent, string name = "Backdrop")
    {
        var img = Area(parent, name).AddComponent<Image>();
        img.Sprite = UiSprites.Gradient(Palette.Background, Palette.BackgroundCool);
        return img;
    }

    /// <summary>A dim full-screen layer behind a pop-up; it catches taps so nothing behind reacts.</summary>
    public static Button Scrim(Transform parent, Action? onTap = null)
    {
        var img = Area(parent, "Scrim").AddComponent<Image>();
        img.Color = Palette.Scrim;
        var button = img.SceneObject.AddComponent<Button>();
        button.PressedScale = 1f;
        button.PressedTint = Color.White;
        if (onTap is not null) button.OnClick.AddListener(onTap);
        return button;
    }

    /// <summary>
    /// A rounded card with a soft shadow. The card object holds "Shadow" and "Fill" children and then
    /// whatever is put into it, so content added later draws on top.
    /// </summary>
    public static SceneObject Card(Transform? parent, string name, Vector2 size, Color? colour = null, float radius = Metrics.RadiusCard, float elevation = 1f)
    {
        var card = Box(parent, name, size);
        if (elevation > 0f) AddShadow(card, size, radius, elevation);
        var fill = Area(card.Transform, "Fill").AddComponent<Image>();
        fill.Color = colour ?? Palette.Surface;
        fill.CornerRadius = radius;
        return card;
    }

    /// <summary>Puts a soft shadow as the first child of <paramref name="owner"/>, which is <paramref name="size"/> big.</summary>
    public static Image AddShadow(SceneObject owner, Vector2 size, float radius, float elevation = 1f)
    {
        var blur = 36f * elevation;
        var shadow = Area(owner.Transform, "Shadow", -blur).AddComponent<Image>();
        shadow.Sprite = UiSprites.SoftShadow(size.X, size.Y, radius, blur);
        shadow.Color = Palette.Shadow;
        shadow.CatchesTaps = false;
        shadow.RectTransform.AnchoredPosition = new Vector2(0, -14f * elevation);
        shadow.Transform.SetAsFirstSibling();
        return shadow;
    }

    // ---- text ----

    public static Label Title(Transform parent, string name, string text, float size = TypeScale.Title, Color? colour = null)
    {
        var label = UiBuild.Label(name, parent, text, size, colour ?? Palette.Ink);
        label.Font = Fonts.Bold;
        label.Wrap = false;
        label.AutoFit = true;
        return label;
    }

    public static Label Text(Transform parent, string name, string text, float size = TypeScale.Body, Color? colour = null, Alignment alignment = Alignment.MiddleCenter, bool bold = false)
    {
        var label = UiBuild.Label(name, parent, text, size, colour ?? Palette.InkSoft, alignment);
        label.Font = bold ? Fonts.Bold : Fonts.Regular;
        return label;
    }

    /// <summary>White bold text with a soft shadow, for use on colour and on pictures.</summary>
    public static Label OnColorText(Transform parent, string name, string text, float size = TypeScale.Body)
    {
        var label = UiBuild.Label(name, parent, text, size, Palette.OnColor);
        label.Font = Fonts.Bold;
        label.Wrap = false;
        label.AutoFit = true;
        label.ShadowOffset = new Vector2(0, -3f);
        label.ShadowColor = new Color(0, 0, 0, 0.22f);
        return label;
    }

    // ---- pictures ----

    public static Image Icon(Transform parent, string name, Icon icon, float size, Color? colour = null)
    {
        var img = UiBuild.Image(name, parent, colour ?? Color.White, new Vector2(size), 0f, Icons.Get(icon));
        img.PreserveAspect = true;
        img.CatchesTaps = false;
        return img;
    }

    // ---- buttons ----

    /// <summary>
    /// The main call to action: a candy-coloured pill with a darker lip under it, an optional icon
    /// before the caption, and a press that squashes it a little.
    /// </summary>
    public static Button PrimaryButton(Transform parent, string name, string text, Icon? icon, Action onClick, Vector2? size = null, Color? colour = null)
    {
        var c = colour ?? Palette.Primary;
        var s = size ?? new Vector2(620f, Metrics.ButtonHeight);
        var root = Box(parent, name, s);
        var button = CandyFace(root, c, s.Y / 2f, 10f, onClick);
        Caption(root, text, icon, Palette.OnColor, s, TypeScale.Button);
        return button;
    }

    /// <summary>A candy face: a darker lip <paramref name="lipDepth"/> below a gradient face, and the button that presses it.</summary>
    public static Button CandyFace(SceneObject root, Color colour, float radius, float lipDepth, Action onClick)
    {
        var lip = Area(root.Transform, "Lip").AddComponent<Image>();
        lip.Color = colour.Darker(0.28f);
        lip.CornerRadius = radius;
        lip.RectTransform.AnchoredPosition = new Vector2(0, -lipDepth);
        lip.CatchesTaps = false;
        var face = Area(root.Transform, "Face").AddComponent<Image>();
        face.Sprite = UiSprites.Gradient(colour.Lighter(0.18f), colour);
        face.CornerRadius = radius;
        var button = root.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A quieter choice: white with a coloured caption and rim.</summary>
    public static Button SecondaryButton(Transform parent, string name, string text, Icon? icon, Action onClick, Vector2? size = null, Color? colour = null)
    {
        var c = colour ?? Palette.Secondary;
        var s = size ?? new Vector2(620f, Metrics.ButtonHeight);
        var root = Box(parent, name, s);
        var face = Area(root.Transform, "Face").AddComponent<Image>();
        face.Color = Palette.Surface;
        face.CornerRadius = s.Y / 2f;
        face.OutlineWidth = 6f;
        face.OutlineColor = Palette.Tint(c).Darker(0.05f);
        var button = root.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(onClick);
        Caption(root, text, icon, c, s, TypeScale.Button);
        return button;
    }

    /// <summary>A round button holding one icon; <paramref name="colour"/> null gives a white button with an ink icon.</summary>
    public static Button IconButton(Transform parent, string name, Icon icon, Action onClick, Color? colour = null, float size = Metrics.IconButtonSize)
    {
        var root = Box(parent, name, new Vector2(size));
        Button button;
        if (colour is { } c) button = CandyFace(root, c, size / 2f, 8f, onClick);
        else
        {
            AddShadow(root, new Vector2(size), size / 2f, 0.5f);
            var face = Area(root.Transform, "Face").AddComponent<Image>();
            face.CornerRadius = size / 2f;
            face.Color = Palette.Surface;
            button = root.AddComponent<Button>();
            button.TargetGraphic = face;
            button.OnClick.AddListener(onClick);
        }
        Icon(root.Transform, "Icon", icon, size * 0.5f, colour is null ? Palette.Ink : Palette.OnColor);
        return button;
    }

    /// <summary>The round close control of panels, for the top-right corner.</summary>
    public static Button CloseButton(Transform parent, Action onClick) =>
        IconButton(parent, "Close", Art.Icon.Close, onClick, Palette.Red, 104f);

    /// <summary>A back arrow for the top-left corner of full screens.</summary>
    public static Button BackButton(Transform parent, Action onClick) =>
        IconButton(parent, "Back", Art.Icon.Back, onClick, null, 112f);

    // ---- pills and badges ----

    /// <summary>A rounded tag with an optional icon and a caption named "Text".</summary>
    public static SceneObject Pill(Transform parent, string name, string text, Icon? icon, Color colour, Color? textColour = null, float height = Metrics.PillHeight, float width = 300f)
    {
        var root = Box(parent, name, new Vector2(width, height));
        var bg = Area(root.Transform, "Fill").AddComponent<Image>();
        bg.Color = colour;
        bg.CornerRadius = height / 2f;
        Caption(root, text, icon, textColour ?? Palette.OnColor, new Vector2(width, height), height * 0.44f);
        return root;
    }

    /// <summary>
    /// A wallet pill: the currency's token overlapping the left end, the amount, and an optional
    /// green plus at the right end that opens the shop. The amount label is named "Amount".
    /// </summary>
    public static SceneObject CurrencyPill(Transform parent, string name, Icon currency, string amount, Action? onPlus = null, float width = 300f)
    {
        const float h = 88f;
        var root = Box(parent, name, new Vector2(width, h));
        var bg = Area(root.Transform, "Fill").AddComponent<Image>();
        bg.Color = Palette.Surface.WithAlpha(0.94f);
        bg.CornerRadius = h / 2f;
        bg.OutlineWidth = 4f;
        bg.OutlineColor = Palette.Divider;
        var token = Icon(root.Transform, "Token", currency, 104f, null);
        token.RectTransform.Place(Anchors.Left, new Vector2(104f), new Vector2(-22f, 0));
        var label = Text(root.Transform, "Amount", amount, 44f, Palette.Ink, Alignment.MiddleCenter, bold: true);
        label.Wrap = false;
        label.AutoFit = true;
        var right = onPlus is null ? 24f : h;
        label.RectTransform.Stretch(88f, 0, right, 0);
        if (onPlus is not null)
        {
            var plus = IconButton(root.Transform, "Plus", Art.Icon.Plus, onPlus, Palette.Green, 72f);
            plus.RectTransform.Place(Anchors.Right, new Vector2(72f), new Vector2(-8f, 0));
        }
        return root;
    }

    /// <summary>A small round count in a corner (unseen items, free spins).</summary>
    public static SceneObject Badge(Transform parent, string name, string text, Color? colour = null, float size = 56f)
    {
        var root = Box(parent, name, new Vector2(Math.Max(size, size * 0.45f * (text.Length + 1)), size));
        var bg = Area(root.Transform, "Fill").AddComponent<Image>();
        bg.Color = colour ?? Palette.Red;
        bg.CornerRadius = size / 2f;
        bg.OutlineWidth = 5f;
        bg.OutlineColor = Color.White;
        var label = OnColorText(root.Transform, "Text", text, TypeScale.Tiny);
        label.RectTransform.Stretch();
        label.ShadowOffset = Vector2.Zero;
        return root;
    }

    /// <summary>The row of an icon and a caption centred in a control of <paramref name="size"/>.</summary>
    private static void Caption(SceneObject root, string text, Icon? icon, Color colour, Vector2 size, float textSize)
    {
        if (text.Length == 0 && icon is { } only)
        {
            Icon(root.Transform, "Icon", only, size.Y * 0.5f, colour);
            return;
        }
        var label = colour == Palette.OnColor ? OnColorText(root.Transform, "Text", text, textSize) : Text(root.Transform, "Text", text, textSize, colour, bold: true);
        label.Wrap = false;
        label.AutoFit = true;
        var iconSize = size.Y * 0.46f;
        if (icon is null)
        {
            label.RectTransform.Stretch(size.Y * 0.3f, 0, size.Y * 0.3f, 0);
            return;
        }
        // Icon and text are centred together: measure the caption and place both round the middle.
        var textWidth = Math.Min(label.PreferredSize().X, size.X - iconSize - size.Y * 0.7f);
        var total = iconSize + 18f + textWidth;
        var left = -total / 2f;
        var img = Icon(root.Transform, "Icon", icon.Value, iconSize, colour);
        img.RectTransform.AnchoredPosition = new Vector2(left + iconSize / 2f, 0);
        label.RectTransform.Place(new Vector2(0.5f), new Vector2(textWidth + 4f, size.Y), new Vector2(left + iconSize + 18f + textWidth / 2f, 0), new Vector2(0.5f));
    }
}
