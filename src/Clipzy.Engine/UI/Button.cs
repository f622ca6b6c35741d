using System.Numerics;

namespace Clipzy.Engine.UI;

/// <summary>
/// A tappable control: listeners run when a press is released over it. While held it shrinks a little
/// and darkens its image, so every tap feels answered; switched off (<see cref="Interactable"/>) it fades.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private float _pressAmount;
    private Vector3 _restScale = Vector3.One;
    private bool _scaling;

    public UiEvent OnClick { get; } = new();

    /// <summary>Raised for every button that clicks, before its own listeners (the game's tap sound).</summary>
    public static event Action<Button>? AnyClicked;

    internal static void ClearAnyClicked() => AnyClicked = null;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that is tinted; the image on the same object unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Scale while held (1: no shrinking).</summary>
    public float PressedScale { get; set; } = 0.93f;

    public Color PressedTint { get; set; } = new(0.85f, 0.85f, 0.85f);

    public Color DisabledTint { get; set; } = new(0.75f, 0.75f, 0.75f, 0.55f);

    public bool IsPressed { get; private set; }

    /// <summary>Whether a tap would click it now (its own flag and every fade group above it).</summary>
    public bool CanClick => Interactable && IsActiveAndEnabled && FadeGroup.AllowsInteraction(SceneObject);

    /// <summary>Runs the listeners as a tap would.</summary>
    public void Click()
    {
        if (!CanClick) return;
        try { AnyClicked?.Invoke(this); }
        catch (Exception e) { GameLoop.Report(e, this); }
        OnClick.Invoke();
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent e)
    {
        if (!CanClick) return;
        IsPressed = true;
        if (!_scaling) { _restScale = Transform.LocalScale; _scaling = true; }
    }

    void IPointerUpHandler.OnPointerUp(PointerEvent e) => IsPressed = false;

    void IPointerClickHandler.OnPointerClick(PointerEvent e) => Click();

    protected override void OnCreate() => TargetGraphic ??= GetComponent<Graphic>();

    protected override void OnUpdate()
    {
        var target = TargetGraphic;
        if (target is not null)
            target.Tint = !CanClick ? DisabledTint : IsPressed ? PressedTint : Color.White;
        if (!_scaling) return;
        // Eases in over about 60 ms and out over about 100 ms, on real time so a paused game still answers.
        var dt = Time.UnscaledDeltaTime;
        _pressAmount = IsPressed ? Math.Min(1f, _pressAmount + dt / 0.06f) : Math.Max(0f, _pressAmount - dt / 0.1f);
        var k = MathUtil.Lerp(1f, PressedScale, MathUtil.SmoothStep(_pressAmount));
        Transform.LocalScale = _restScale * k;
        if (_pressAmount <= 0f && !IsPressed) { Transform.LocalScale = _restScale; _scaling = false; }
    }

    protected override void OnDisable()
    {
        IsPressed = false;
        if (_scaling) { Transform.LocalScale = _restScale; _scaling = false; _pressAmount = 0; }
    }
}
