using System.Numerics;

namespace Clipzy.Engine.UI;

/// <summary>
/// A value from <see cref="MinValue"/> to <see cref="MaxValue"/> (0 to 1 unless set) chosen by pressing
/// or dragging along a horizontal track. Its fill image (if any) shows the value from the left and its
/// handle (if any) sits at the value.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private float _value;
    private bool _tracking;

    public UiEvent<float> OnValueChanged { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>An image whose fill amount follows the value (set to fill left to right).</summary>
    public Image? Fill { get; set; }

    /// <summary>A child placed along the track at the value.</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>The value at the track's left end.</summary>
    public float MinValue { get; set { field = value; SetValueWithoutNotify(_value); } }

    /// <summary>The value at the track's right end.</summary>
    public float MaxValue { get; set { field = value; SetValueWithoutNotify(_value); } } = 1f;

    /// <summary>Where the value sits along the track, 0 (left) to 1 (right).</summary>
    public float NormalizedValue => MaxValue == MinValue ? 0f : (_value - MinValue) / (MaxValue - MinValue);

    /// <summary>Within the range; setting it moves the fill and the handle and tells the listeners when it changed.</summary>
    public float Value
    {
        get => _value;
        set => SetValue(value, notify: true);
    }

    /// <summary>Sets the value without telling the listeners (when a screen shows a stored setting).</summary>
    public void SetValueWithoutNotify(float value) => SetValue(value, notify: false);

    private void SetValue(float value, bool notify)
    {
        value = Math.Clamp(value, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
        var changed = value != _value;
        _value = value;
        Refresh();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    private bool CanUse => Interactable && FadeGroup.AllowsInteraction(SceneObject);

    void IPointerDownHandler.OnPointerDown(PointerEvent e)
    {
        if (!CanUse) return;
        _tracking = true;
        FollowPointer(e.Position);
    }

    void IPointerUpHandler.OnPointerUp(PointerEvent e) => _tracking = false;

    void IDragHandler.OnBeginDrag(PointerEvent e) { if (CanUse) _tracking = true; }

    void IDragHandler.OnDrag(PointerEvent e) { if (_tracking) FollowPointer(e.Position); }

    void IDragHandler.OnEndDrag(PointerEvent e) => _tracking = false;

    protected override void OnUpdate()
    {
        // Follows the pointer from the press on, before the drag threshold too.
        if (_tracking && Input.PointerHeld) FollowPointer(Input.PointerCanvasPosition);
    }

    protected override void OnEnable()
    {
        if (Fill is not null && Fill.Fill == ImageFill.None) Fill.Fill = ImageFill.LeftToRight;
        Refresh();
    }

    private void FollowPointer(Vector2 canvasPoint)
    {
        var r = RectTransform.CanvasRect;
        if (r.Width <= 0) return;
        Value = MinValue + MathUtil.Clamp01((canvasPoint.X - r.X) / r.Width) * (MaxValue - MinValue);
    }

    private void Refresh()
    {
        var t = NormalizedValue;
        if (Fill is not null) Fill.FillAmount = t;
        if (Handle is not null)
        {
            var a = Handle.AnchorMin;
            Handle.AnchorMin = new Vector2(t, a.Y);
            Handle.AnchorMax = new Vector2(t, Handle.AnchorMax.Y);
            Handle.AnchoredPosition = new Vector2(0, Handle.AnchoredPosition.Y);
        }
    }
}
