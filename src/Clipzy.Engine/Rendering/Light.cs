namespace Clipzy.Engine;

/// <summary>
/// The sun: a directional light shining along its object's forward direction. The first enabled light
/// lights the scene; without one, a warm default sun from the upper front left is used.
/// </summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = new(1f, 0.96f, 0.9f);

    public float Intensity { get; set; } = 1f;

    protected override void OnEnable() => Graphics3D.AddLight(this);

    protected override void OnDisable() => Graphics3D.RemoveLight(this);
}
