/*
 * Registers a builder, not a built book, under the same alias that BookOpener.Open passes to
 * PrefabsController.GetUI.
 */
using Clipzy.Game.Scenes;
using Clipzy.Game.UI;

namespace Clipzy.Game.DanceBook;

/// <summary>Registers the dance book's template.</summary>
public sealed class DanceBookModule : IGameModule
{
    public int Order => InstallOrder.DanceBookModule;

    public void Install() => PrefabCatalog.Register(BookOpener.ALIAS, () => BookLayout.Build().SceneObject);
}
