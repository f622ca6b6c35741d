using System.Numerics;
using System.Text;

namespace Clipzy.Engine.UI;

/// <summary>
/// A one-line text field. Tapping it takes the selection; typed text goes in at the caret (up to
/// <see cref="CharacterLimit"/> characters), Backspace and Delete remove (repeating while held),
/// Left/Right/Home/End move the caret, Enter submits and Escape or a tap elsewhere lets go.
/// A placeholder shows while it is empty.
/// </summary>
public sealed class TextInput : Component, ISelectable, IPointerClickHandler
{
    private string _text = "";
    private int _caret;
    private float _blinkStart;

    /// <summary>Shows the text; a child label made by <see cref="UiBuild.TextInput"/> unless set.</summary>
    public Label? TextLabel { get; set; }

    /// <summary>Shows <see cref="Placeholder"/> while the text is empty.</summary>
    public Label? PlaceholderLabel { get; set; }

    /// <summary>The thin bar drawn at the caret while focused.</summary>
    public Image? Caret { get; set; }

    public string Placeholder
    {
        get => PlaceholderLabel?.Text ?? "";
        set { if (PlaceholderLabel is not null) PlaceholderLabel.Text = value; }
    }

    /// <summary>Most characters (code points) the text may have; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool Interactable { get; set; } = true;

    public bool IsFocused { get; private set; }

    /// <summary>Caret position in code points from the start.</summary>
    public int CaretPosition { get => _caret; set => _caret = Math.Clamp(value, 0, Length(_text)); }

    public UiEvent OnSelectEvent { get; } = new();

    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Enter was pressed while focused.</summary>
    public UiEvent<string> OnSubmit { get; } = new();

    /// <summary>The field let go of the selection (after Enter, Escape or a tap elsewhere).</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    public string Text
    {
        get => _text;
        set => SetText(value ?? "", notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value ?? "", notify: false);

    /// <summary>Takes the selection as a tap would.</summary>
    public void Select() => EventSystem.SetSelected(this);

    public void Deselect()
    {
        if (ReferenceEquals(EventSystem.CurrentSelected, SceneObject)) EventSystem.SetSelected(null);
    }

    void ISelectable.OnSelect()
    {
        if (!Interactable || !FadeGroup.AllowsInteraction(SceneObject)) { EventSystem.SetSelected(null); return; }
        IsFocused = true;
        _caret = Length(_text);
        _blinkStart = Time.RealTime;
        OnSelectEvent.Invoke();
        Refresh();
    }

    void ISelectable.OnDeselect()
    {
        if (!IsFocused) return;
        IsFocused = false;
        Refresh();
        OnEndEdit.Invoke(_text);
    }

    void IPointerClickHandler.OnPointerClick(PointerEvent e) { }

    protected override void OnEnable() => Refresh();

    protected override void OnDisable()
    {
        Deselect();
        IsFocused = false;
    }

    protected override void OnUpdate()
    {
        if (!IsFocused) return;
        var typed = Input.TypedText;
        if (typed.Length > 0) Insert(typed);
        if (Input.IsKeyPressedOrRepeated(Key.Backspace) && _caret > 0) Remove(_caret - 1);
        if (Input.IsKeyPressedOrRepeated(Key.Delete) && _caret < Length(_text)) Remove(_caret);
        if (Input.IsKeyPressedOrRepeated(Key.Left)) MoveCaret(_caret - 1);
        if (Input.IsKeyPressedOrRepeated(Key.Right)) MoveCaret(_caret + 1);
        if (Input.IsKeyPressed(Key.Home)) MoveCaret(0);
        if (Input.IsKeyPressed(Key.End)) MoveCaret(Length(_text));
        if (Input.IsKeyPressed(Key.Enter))
        {
            OnSubmit.Invoke(_text);
            Deselect();
            return;
        }
        if (Input.IsKeyPressed(Key.Escape)) Deselect();
    }

    protected override void OnLateUpdate()
    {
        if (Caret is null) return;
        bool on = IsFocused && ((int)((Time.RealTime - _blinkStart) / 0.53f) % 2 == 0);
        Caret.Enabled = on;
        if (on && TextLabel is not null) PlaceCaret();
    }

    private void Insert(string typed)
    {
        var sb = new StringBuilder();
        int room = CharacterLimit > 0 ? CharacterLimit - Length(_text) : int.MaxValue;
        foreach (var r in typed.EnumerateRunes())
        {
            if (room <= 0) break;
            if (Rune.IsControl(r)) continue;
            sb.Append(r.ToString());
            room--;
        }
        if (sb.Length == 0) return;
        int at = IndexOfCodepoint(_text, _caret);
        var added = sb.ToString();
        _caret += Length(added);
        SetText(_text.Insert(at, added), notify: true);
        _blinkStart = Time.RealTime;
    }

    private void Remove(int codepointIndex)
    {
        int from = IndexOfCodepoint(_text, codepointIndex), to = IndexOfCodepoint(_text, codepointIndex + 1);
        if (codepointIndex < _caret) _caret--;
        SetText(_text.Remove(from, to - from), notify: true);
        _blinkStart = Time.RealTime;
    }

    private void MoveCaret(int to)
    {
        _caret = Math.Clamp(to, 0, Length(_text));
        _blinkStart = Time.RealTime;
    }

    private void SetText(string value, bool notify)
    {
        if (CharacterLimit > 0 && Length(value) > CharacterLimit)
            value = value[..IndexOfCodepoint(value, CharacterLimit)];
        if (value == _text) return;
        _text = value;
        _caret = Math.Min(_caret, Length(_text));
        Refresh();
        if (notify) OnValueChanged.Invoke(_text);
    }

    private void Refresh()
    {
        if (TextLabel is not null) TextLabel.Text = _text;
        if (PlaceholderLabel is not null) PlaceholderLabel.SceneObject.SetActive(_text.Length == 0 && !IsFocused);
    }

    private void PlaceCaret()
    {
        var label = TextLabel!;
        var crt = Caret!.RectTransform;
        // The caret's anchored position is relative to its own parent (the text area).
        var area = (crt.Parent as RectTransform)?.LayoutRect ?? RectTransform.LayoutRect;
        float size = label.RenderedFontSize;
        float caretWidth = Math.Max(3f, size * 0.08f);
        float before = label.Font.Measure(_text.AsSpan(0, IndexOfCodepoint(_text, _caret)), size);
        float whole = label.Font.Measure(_text, size);
        float align = label.Alignment.Horizontal();
        // A left-aligned text longer than the field slides left so the caret stays in view.
        float scroll = 0f;
        if (align == 0f && whole + caretWidth > area.Width)
            scroll = Math.Clamp(before + caretWidth * 2f - area.Width, 0f, whole + caretWidth * 2f - area.Width);
        var lrt = label.RectTransform;
        if (lrt.Parent == crt.Parent && lrt.AnchoredPosition.X != -scroll) lrt.AnchoredPosition = new Vector2(-scroll, lrt.AnchoredPosition.Y);
        var lr = lrt.LayoutRect;
        float x = lr.X - area.X + (lr.Width - whole) * align + before;
        crt.AnchorMin = crt.AnchorMax = new Vector2(0f, 0.5f);
        crt.Pivot = new Vector2(0.5f, 0.5f);
        crt.SizeDelta = new Vector2(caretWidth, size * 1.05f);
        crt.AnchoredPosition = new Vector2(x + 1f, lr.Center.Y - area.Center.Y);
    }

    /// <summary>How far the text has slid left to keep the caret in view, in canvas units.</summary>
    public float TextScroll => TextLabel is null ? 0f : -TextLabel.RectTransform.AnchoredPosition.X;

    private static int Length(string s)
    {
        int n = 0;
        foreach (var _ in s.EnumerateRunes()) n++;
        return n;
    }

    private static int IndexOfCodepoint(string s, int codepoints)
    {
        int i = 0;
        for (int k = 0; k < codepoints && i < s.Length; k++)
            i += char.IsHighSurrogate(s[i]) && i + 1 < s.Length ? 2 : 1;
        return i;
    }
}
