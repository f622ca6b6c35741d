using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.UI;

namespace Clipzy.Game.Character.Customization;

/// <summary>Turns the preview character about the vertical axis by the slider's value in degrees (clockwise seen from above).</summary>
public sealed class CharacterPreviewRotator : Component
{
    public SceneObject? Character;
    public Slider? slider;

    protected override void OnStart()
    {
        slider = GetComponentInChildren<Slider>(includeInactive: true);
        slider?.OnValueChanged.AddListener(ValueChangeCheck);
    }

    protected override void OnUpdate()
    {
        if (Character is null || slider is null) return;
        Character.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -slider.Value * MathF.PI / 180f);
    }

    public void ValueChangeCheck(float value)
    {
    }
}
