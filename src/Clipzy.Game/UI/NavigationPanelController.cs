/*
 * Connects the bottom bar's buttons to CanvasController and keeps one static instance through
 * which other code slides the bar. Creation finds the clip player and takes over that instance;
 * start then adds the click listeners. Switches made from here hide the layers of the previous
 * screen first.
 */
using Clipzy.Engine;
using Clipzy.Game.Core;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;

namespace Clipzy.Game.UI;

/// <summary>The bottom navigation bar: five buttons that drive the main screen switches.</summary>
public sealed class NavigationPanelController : Component
{
    public const string UpClip = "NaviPanelUp";
    public const string DownClip = "NaviPanelDown";

    public Button? Global;
    public Button? Location;
    public Button? Home;
    public Button? Person;
    public Button? Profile;

    private ClipPlayer? animation;

    private static NavigationPanelController? _instance;

    public static NavigationPanelController? Instance => _instance;

    /// <summary>Slides the bar in.</summary>
    public static void Show() => Instance?.animation?.Play(UpClip);

    /// <summary>Slides the bar out.</summary>
    public static void Hide() => Instance?.animation?.Play(DownClip);

    protected override void OnCreate()
    {
        // Stays null if the search finds no clip player, and Show and Hide then do nothing.
        animation = SceneObject.GetComponentInChildren<ClipPlayer>(includeInactive: true);
        SceneInstance.Replace(ref _instance, this);
    }

    protected override void OnDestroy()
    {
        SceneInstance.Release(ref _instance, this);
    }

    protected override void OnStart()
    {
        Global?.OnClick.AddListener(() => Canvas()?.EnableCanvasSet(CanvasGroupState.GLOBAL, () => { }, true));
        Location?.OnClick.AddListener(() => Canvas()?.EnableCanvasSet(CanvasGroupState.CHANGELOCATION, () =>
        {
            // Runs with FrameState already CHANGELOCATION but before StateChanged is raised; hooks
            // left empty are skipped.
            var hooks = CanvasController.Instance?.Hooks;
            hooks?.SetCharacterActive?.Invoke(false);
            hooks?.SetUserEnergyActive?.Invoke(false);
            PrefabsController.OpenUI(Prefab.LOCATION_CHOOSE);
        }, true));
        // The result depends on the current screen: PROFILE leads to HOME, while HOME leads to
        // VIDEOPREPARING.
        Home?.OnClick.AddListener(() => Canvas()?.Home());
        // The wardrobe tab opens the character editor, its own scene; the editor's module wires it.
        Profile?.OnClick.AddListener(() => Canvas()?.EnableCanvasSet(CanvasGroupState.PROFILE, () => CanvasController.Instance?.Hooks.RefreshProfile?.Invoke(), true));
    }

    private static CanvasController? Canvas()
    {
        // Looked up on each click, so a replaced controller is picked up; without one, the click
        // only logs an error.
        var c = CanvasController.Instance;
        if (c is null) Log.Error("The navigation bar needs a CanvasController in the scene.");
        return c;
    }
}
