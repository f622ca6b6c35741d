using System.Numerics;
using System.Text;

namespace Clipzy.Engine.UI;

/// <summary>
/// A one-line text field. Tapping it takes the selection; typed text goes in at the caret (up to
/// <see cref="CharacterLimit"/> characters), Backspace and Delete remove (repeating while held; with Control,
/// Backspace takes the word before the caret), Control+A selects everything (the next key replaces or clears it),
/// Left/Right/Home/End move the caret, Enter submits and Escape or a tap elsewhere lets go. Every key press of a
/// frame counts, however fast they come. A placeholder shows while it is empty.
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

    /// <summary>The tint behind the text while all of it is selected (Control+A).</summary>
    public Image? Selection { get; set; }

    /// <summary>Everything is selected: the next typed text replaces it, Backspace or Delete clears it.</summary>
    public bool AllSelected { get; private set; }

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
        AllSelected = false;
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
        if (typed.Length > 0)
        {
            if (AllSelected) ClearAll();
            Insert(typed);
        }
        foreach (var key in Input.KeyStrokes)
        {
            if (!IsFocused) break;
            Edit(key);
        }
    }

    private void Edit(Key key)
    {
        var control = Input.ControlHeld;
        if (key == Key.A && control)
        {
            AllSelected = Length(_text) > 0;
            return;
        }
        if (AllSelected && key is Key.Backspace or Key.Delete)
        {
            ClearAll();
            return;
        }
        if (key is Key.Left or Key.Right or Key.Home or Key.End) AllSelected = false;
        switch (key)
        {
            case Key.Backspace when _caret > 0:
                if (control) RemoveRange(WordStartBefore(_caret), _caret);
                else Remove(_caret - 1);
                break;
            case Key.Delete when _caret < Length(_text):
                Remove(_caret);
                break;
            case Key.Left:
                MoveCaret(_caret - 1);
                break;
            case Key.Right:
                MoveCaret(_caret + 1);
                break;
            case Key.Home:
                MoveCaret(0);
                break;
            case Key.End:
                MoveCaret(Length(_text));
                break;
            case Key.Enter:
                OnSubmit.Invoke(_text);
                Deselect();
                break;
            case Key.Escape:
                Deselect();
                break;
        }
    }

    private void ClearAll()
    {
        AllSelected = false;
        _caret = 0;
        SetText("", notify: true);
    }

    // Control+Backspace takes the spaces before the caret and then the word before them, as text editors do.
    private int WordStartBefore(int caret)
    {
        var runes = _text.EnumerateRunes().ToList();
        var i = caret;
        while (i > 0 && Rune.IsWhiteSpace(runes[i - 1])) i--;
        var word = i > 0 && Rune.IsLetterOrDigit(runes[i - 1]);
        while (i > 0 && !Rune.IsWhiteSpace(runes[i - 1]) && Rune.IsLetterOrDigit(runes[i - 1]) == word) i--;
        return i;
    }

    protected override void OnLateUpdate()
    {
        if (Selection is not null) PlaceSelection();
        if (Caret is null) return;
        bool on = IsFocused && !AllSelected && ((int)((Time.RealTime - _blinkStart) / 0.53f) % 2 == 0);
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

    private void Remove(int codepointIndex) => RemoveRange(codepointIndex, codepointIndex + 1);

    private void RemoveRange(int fromCodepoint, int toCodepoint)
    {
        if (toCodepoint <= fromCodepoint) return;
        int from = IndexOfCodepoint(_text, fromCodepoint), to = IndexOfCodepoint(_text, toCodepoint);
        if (fromCodepoint < _caret) _caret -= Math.Min(_caret, toCodepoint) - fromCodepoint;
        SetText(_text.Remove(from, to - from), notify: true);
        _blinkStart = Time.RealTime;
    }

    private void PlaceSelection()
    {
        var selection = Selection!;
        var show = IsFocused && AllSelected && TextLabel is not null && _text.Length > 0;
        selection.Enabled = show;
        if (!show) return;
        var label = TextLabel!;
        var srt = selection.RectTransform;
        var lr = label.RectTransform.LayoutRect;
        var area = (srt.Parent as RectTransform)?.LayoutRect ?? RectTransform.LayoutRect;
        float size = label.RenderedFontSize;
        float whole = label.Font.Measure(_text, size);
        srt.AnchorMin = srt.AnchorMax = new Vector2(0f, 0.5f);
        srt.Pivot = new Vector2(0f, 0.5f);
        srt.SizeDelta = new Vector2(whole + size * 0.1f, size * 1.15f);
        srt.AnchoredPosition = new Vector2(lr.X - area.X + (lr.Width - whole) * label.Alignment.Horizontal() - size * 0.05f, lr.Center.Y - area.Center.Y);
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
