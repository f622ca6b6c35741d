using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Social;

namespace Clipzy.Game.Core;

/// <summary>
/// Runs the boot sequence. When the boot scene is created it publishes the authored tables and
/// loads the name list and the comment pools (the catalogue must be in place before the player
/// record is built on the first frame, because a new record draws its start inventory from it).
/// On the first frame it waits 1.5 s, starts the intro, waits 0.7 s more and opens the character
/// editor for a player who has not finished the first-run customization, the main scene otherwise.
/// </summary>
public class GameLoader : Component
{
    public const float INTRO_DELAY = 1.5f;
    public const float SCENE_DELAY = 0.7f;

    public ItemsDB? itemsDB;

    /// <summary>Publishes the dance tables (figure to move, figure to picture); set by the boot scene.</summary>
    public Action? publishDanceTables;

    /// <summary>The intro: each plays its default clip 1.5 s after the first frame.</summary>
    public ClipPlayer? Canvas;

    public ClipPlayer? Camera;

    /// <summary>The scene a player who has finished the first-run customization starts in; set by the boot scene.</summary>
    public string? mainScene;

    /// <summary>The scene of the first-run customization; set by the boot scene.</summary>
    public string? firstRunScene;

    /// <summary>Developer option: open this scene on the first frame instead of playing the intro.</summary>
    public string? openDirectly;

    protected override void OnCreate()
    {
        ItemsDB.Instance = itemsDB;
        publishDanceTables?.Invoke();
        RandomNameGenerator.LoadNames();
        PostStatistic.LoadComments();
    }

    protected override void OnStart()
    {
        // The record holder was added before the loader, so its first frame has loaded the record by now.
        if (openDirectly is not null)
        {
            SceneManager.Load(openDirectly);
            return;
        }
        TimeUtility.Delay(INTRO_DELAY, () =>
        {
            Canvas?.Play();
            Camera?.Play();
            TimeUtility.Delay(SCENE_DELAY, OpenFirstScene);
        });
    }

    private void OpenFirstScene()
    {
        var passed = RuntimeDB.localUser?.tutorialsStatus.customizationPassed ?? false;
        var scene = passed ? mainScene : firstRunScene;
        if (scene is null) Log.Error("The boot scene named no scene to open after the intro.");
        else SceneManager.Load(scene);
    }
}
