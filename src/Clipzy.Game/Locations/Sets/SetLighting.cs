using Clipzy.Engine;

namespace Clipzy.Game.Locations.Sets;

/// <summary>The set's light from all around, in force while the set is shown.</summary>
public sealed class SetLighting : Component
{
    public Color Sky;
    public Color Ground;
    public float Rim = 0.3f;

    protected override void OnEnable()
    {
        SceneLighting.SkyAmbient = Sky;
        SceneLighting.GroundAmbient = Ground;
        SceneLighting.RimStrength = Rim;
    }

    protected override void OnDisable() => SceneLighting.Reset();
}
