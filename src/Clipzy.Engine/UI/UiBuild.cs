using System.Numerics;

namespace Clipzy.Engine.UI;

/// <summary>
/// Short ways to build UI in code. Each makes a named UI object under a parent with sensible
/// defaults (rounded flat panels, centred bold text, big touch targets) and returns its main
/// component; place it with <see cref="RectTransform.Place"/> or <see cref="RectTransform.Stretch"/>.
/// </summary>
public static class UiBuild
{
    /// <summary>An empty UI object under <paramref name="parent"/> (null: the top of the scene).</summary>
    public static SceneObject Object(string name, Transform? parent)
    {
        var obj = new SceneObject(name, isUi: true);
        if (parent is not null) obj.Transform.SetParent(parent);
        return obj;
    }

    /// <summary>An empty UI object stretched over its parent with margins.</summary>
    public static SceneObject Stretched(string name, Transform parent, float margin = 0f)
    {
        var obj = Object(name, parent);
        obj.RectTransform.Stretch(margin, margin, margin, margin);
        return obj;
    }

    /// <summary>Pins a rectangle to its parent's top edge, full width and <paramref name="height"/> tall, growing downwards (headers, lists that fit their content).</summary>
    public static RectTransform AnchorTop(RectTransform rt, float height = 0f)
    {
        rt.AnchorMin = new Vector2(0f, 1f);
        rt.AnchorMax = Vector2.One;
        rt.Pivot = new Vector2(0.5f, 1f);
        rt.AnchoredPosition = Vector2.Zero;
        rt.SizeDelta = new Vector2(0f, height);
        return rt;
    }

    /// <summary>A flat rounded panel stretched over its parent.</summary>
    public static Image Panel(string name, Transform parent, Color color, float cornerRadius = 48f)
    {
        var img = Stretched(name, parent).AddComponent<Image>();
        img.Color = color;
        img.CornerRadius = cornerRadius;
        return img;
    }

    public static Image Image(string name, Transform parent, Color color, Vector2 size, float cornerRadius = 0f, Sprite? sprite = null)
    {
        var obj = Object(name, parent);
        obj.RectTransform.SizeDelta = size;
        var img = obj.AddComponent<Image>();
        img.Color = color;
        img.CornerRadius = cornerRadius;
        img.Sprite = sprite;
        return img;
    }

    public static RawImage RawImage(string name, Transform parent, Texture2D? texture, Vector2 size)
    {
        var obj = Object(name, parent);
        obj.RectTransform.SizeDelta = size;
        var raw = obj.AddComponent<RawImage>();
        raw.Texture = texture;
        return raw;
    }

    /// <summary>A label of <paramref name="size"/> canvas units; its rectangle is as wide as its parent and fits the text's height.</summary>
    public static Label Label(string name, Transform parent, string text, float size = 48f, Color? color = null, Alignment alignment = Alignment.MiddleCenter)
    {
        var obj = Object(name, parent);
        obj.RectTransform.SizeDelta = new Vector2(600f, size * 1.4f);
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = alignment;
        if (color is { } c) label.Color = c;
        return label;
    }

    /// <summary>
    /// A rounded button with a centred label child named "Text". The label shrinks to fit and wraps
    /// no lines, so long captions stay inside.
    /// </summary>
    public static Button Button(string name, Transform parent, string text, Color color, Action? onClick = null, Vector2? size = null, float textSize = 54f)
    {
        var obj = Object(name, parent);
        var s = size ?? new Vector2(460f, 150f);
        obj.RectTransform.SizeDelta = s;
        var img = obj.AddComponent<Image>();
        img.Color = color;
        img.CornerRadius = s.Y / 2f;
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = img;
        if (onClick is not null) button.OnClick.AddListener(onClick);
        if (text.Length > 0)
        {
            var label = Label("Text", obj.Transform, text, textSize, Color.White);
            label.RectTransform.Stretch(s.Y * 0.3f, 0, s.Y * 0.3f, 0);
            label.Wrap = false;
            label.AutoFit = true;
            label.ShadowOffset = new Vector2(0, -4f);
            label.ShadowColor = new Color(0, 0, 0, 0.18f);
        }
        return button;
    }

    /// <summary>A horizontal slider: a pill track, a fill from the left and a round handle.</summary>
    public static Slider Slider(string name, Transform parent, Color track, Color fill, Color handle, Vector2? size = null)
    {
        var obj = Object(name, parent);
        var s = size ?? new Vector2(700f, 90f);
        obj.RectTransform.SizeDelta = s;
        var hit = obj.AddComponent<Image>();
        hit.Color = Color.Clear; // the whole height catches presses, not only the thin track

        var bar = Object("Track", obj.Transform);
        bar.RectTransform.AnchorMin = new Vector2(0f, 0.5f);
        bar.RectTransform.AnchorMax = new Vector2(1f, 0.5f);
        bar.RectTransform.SizeDelta = new Vector2(0f, s.Y * 0.4f);
        var trackImg = bar.AddComponent<Image>();
        trackImg.Color = track;
        trackImg.CornerRadius = s.Y * 0.2f;

        var fillObj = Object("Fill", bar.Transform);
        fillObj.RectTransform.Stretch();
        var fillImg = fillObj.AddComponent<Image>();
        fillImg.Color = fill;
        fillImg.CornerRadius = s.Y * 0.2f;
        fillImg.Fill = ImageFill.LeftToRight;

        var handleObj = Object("Handle", obj.Transform);
        handleObj.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(s.Y, s.Y), Vector2.Zero, new Vector2(0.5f, 0.5f));
        var handleImg = handleObj.AddComponent<Image>();
        handleImg.Color = handle;
        handleImg.CornerRadius = s.Y / 2f;
        handleImg.OutlineWidth = 6f;
        handleImg.OutlineColor = fill;

        var slider = obj.AddComponent<Slider>();
        slider.Fill = fillImg;
        slider.Handle = handleObj.RectTransform;
        slider.SetValueWithoutNotify(0f);
        return slider;
    }

    /// <summary>A rounded one-line text field with a placeholder, a caret and an outline.</summary>
    public static TextInput TextInput(string name, Transform parent, string placeholder, int characterLimit = 0, Vector2? size = null, float textSize = 52f)
    {
        var obj = Object(name, parent);
        var s = size ?? new Vector2(760f, 140f);
        obj.RectTransform.SizeDelta = s;
        var bg = obj.AddComponent<Image>();
        bg.Color = Color.White;
        bg.CornerRadius = s.Y * 0.3f;
        bg.OutlineWidth = 5f;
        bg.OutlineColor = new Color(0.85f, 0.84f, 0.92f);

        var area = Stretched("TextArea", obj.Transform);
        area.RectTransform.Stretch(s.Y * 0.3f, 0, s.Y * 0.3f, 0);
        area.AddComponent<ClipRect>();

        var selection = Image("Selection", area.Transform, new Color(0.47f, 0.36f, 1f, 0.25f), new Vector2(0f, textSize), 8f);
        selection.CatchesTaps = false;
        selection.Enabled = false;

        var placeholderLabel = Label("Placeholder", area.Transform, placeholder, textSize, new Color(0.6f, 0.58f, 0.68f), Alignment.MiddleLeft);
        placeholderLabel.RectTransform.Stretch();
        placeholderLabel.Wrap = false;
        placeholderLabel.AutoFit = true;
        var text = Label("Text", area.Transform, "", textSize, null, Alignment.MiddleLeft);
        text.RectTransform.Stretch();
        text.Wrap = false;

        var caret = Image("Caret", area.Transform, new Color(0.47f, 0.36f, 1f), new Vector2(4f, textSize), 2f);
        caret.CatchesTaps = false;
        caret.Enabled = false;

        var input = obj.AddComponent<TextInput>();
        input.TextLabel = text;
        input.PlaceholderLabel = placeholderLabel;
        input.Caret = caret;
        input.Selection = selection;
        input.CharacterLimit = characterLimit;
        return input;
    }

    /// <summary>
    /// A scroll view stretched over its parent: a clipped viewport and a content object that a
    /// vertical (or horizontal) layout fits to its children. Add the items under <paramref name="content"/>.
    /// </summary>
    public static ScrollView ScrollView(string name, Transform parent, out RectTransform content, bool vertical = true, float spacing = 24f)
    {
        var obj = Stretched(name, parent);
        var viewport = Stretched("Viewport", obj.Transform);
        var hit = viewport.AddComponent<Image>();
        hit.Color = Color.Clear; // drags on the gaps between items scroll too
        viewport.AddComponent<ClipRect>();

        var contentObj = Object("Content", viewport.Transform);
        var rt = contentObj.RectTransform;
        if (vertical) AnchorTop(rt);
        else
        {
            rt.AnchorMin = Vector2.Zero;
            rt.AnchorMax = new Vector2(0f, 1f);
            rt.Pivot = new Vector2(0f, 0.5f);
            rt.SizeDelta = Vector2.Zero;
        }
        LinearLayout layout = vertical ? contentObj.AddComponent<VerticalLayout>() : contentObj.AddComponent<HorizontalLayout>();
        layout.Spacing = spacing;
        layout.FitToContent = true;
        content = rt;

        var scroll = obj.AddComponent<ScrollView>();
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = rt;
        scroll.Vertical = vertical;
        scroll.Horizontal = !vertical;
        return scroll;
    }
}
