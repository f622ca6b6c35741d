using Clipzy.Engine;
using Clipzy.Game.UI;

namespace Clipzy.Game.Locations;

/// <summary>Gives the scene the set's own sky on the set's first frame (seen through windows, or overhead outside).</summary>
public sealed class SkyController : Component
{
    public List<SkyPreset> Skies = new();
    public int skyIn;

    protected override void OnStart()
    {
        if (skyIn < 0 || skyIn >= Skies.Count)
        {
            Log.Warning($"{SceneObject.Path}: there is no sky {skyIn} among {Skies.Count}; the sky stays as it is.");
            return;
        }
        var camera = MainCameraController.GetCamera ?? Camera.Main;
        if (camera is null) return;
        camera.SkyTop = Skies[skyIn].Top;
        camera.SkyBottom = Skies[skyIn].Bottom;
    }
}
