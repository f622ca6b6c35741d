namespace Clipzy.Game.Scenes;

/// <summary>The boot scene's hooks into subsystems that are wired in as they arrive.</summary>
public static class BootServices
{
    /// <summary>Adds the persistent template registry.</summary>
    public static void AddTemplateRegistry() => UI.PrefabsController.CreateDefault();

    /// <summary>Publishes the figure-to-move and figure-to-picture tables.</summary>
    public static void PublishDanceTables() => Dance.DanceTablePublisher.Publish();
}
