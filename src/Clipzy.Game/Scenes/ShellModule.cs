using Clipzy.Game.Core;
using Clipzy.Game.UI;

namespace Clipzy.Game.Scenes;

/// <summary>Installs the shell: the loading overlay and the stand-ins of the template registry.</summary>
public sealed class ShellModule : IGameModule
{
    /// <summary>First of all, since it starts the registry's catalogue afresh; the screens installed after it replace its stand-ins.</summary>
    public int Order => InstallOrder.ShellModule;

    public void Install()
    {
        PrefabCatalog.Clear();
        PrefabCatalog.Register(Prefab.LOADING_CANVAS, LoadingCanvasTemplate.Build);
        SceneHelper.LoadingOverlay = () => PrefabsController.GetInstance?.GetPrefab(Prefab.LOADING_CANVAS)?.Instantiate(null);
        PlaceholderTemplates.RegisterAll();
    }
}
