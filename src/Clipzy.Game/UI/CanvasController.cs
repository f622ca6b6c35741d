using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Core;

namespace Clipzy.Game.UI;

/// <summary>
/// The main scene's screen state machine: each <see cref="CanvasGroupState"/> is a group of panel
/// layers, and switching screens switches whole groups on and off. The layers' objects stay alive
/// while hidden, so a screen keeps its scroll position and state between visits.
/// </summary>
public sealed class CanvasController : Component
{
    /// <summary>For each screen, the panel layers that make it up.</summary>
    public CustomDictionary<CanvasGroupState, List<UiLayer>> canvasGroups = new();

    /// <summary>The control that ends location customization.</summary>
    public SceneObject? finishCustomize;

    /// <summary>The scene's loading overlay, put up when the scene opens.</summary>
    public SceneObject? loader;

    private CanvasGroupState frameState = CanvasGroupState.HOME;

    public static CanvasController? Instance { get; private set; }

    /// <summary>The screen shown now.</summary>
    public CanvasGroupState FrameState => frameState;

    /// <summary>Raised after every switch, with the new state (the navigation bar highlights its tab).</summary>
    public event Action<CanvasGroupState>? StateChanged;

    protected override void OnCreate()
    {
        if (Instance is { IsDestroyed: false } && Instance != this)
        {
            SceneObject.Destroy(this);
            return;
        }
        Instance = this;
        loader?.SetActive(true);
        if (finishCustomize?.GetComponent<Button>() is { } finish)
            finish.OnClick.AddListener(FinishCustomization);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Switches to <paramref name="canvasGroupState"/>; <paramref name="onEnable"/> runs once its layers are on.</summary>
    public void EnableCanvasSet(CanvasGroupState canvasGroupState, Action onEnable, bool disablePreviousCanvas)
    {
        if (disablePreviousCanvas) DisableAllUI();
        if (canvasGroups.TryGetFirst(canvasGroupState, out var layers))
            foreach (var layer in layers) layer.Show();
        else
            Log.Error($"The main scene has no panel layers for the screen {canvasGroupState}.");

        if (frameState is CanvasGroupState.GLOBAL or CanvasGroupState.PROFILE && canvasGroupState == CanvasGroupState.CHANGELOCATION)
            MainSceneHooks.ShowBars();

        frameState = canvasGroupState;
        if (onEnable is null) Log.Error($"Switching to {canvasGroupState} was asked without a callback.");
        else onEnable();
        StateChanged?.Invoke(canvasGroupState);
    }

    /// <summary>The home button: home from any other screen; on the home screen it opens the recording preparation.</summary>
    public void Home()
    {
        if (frameState != CanvasGroupState.HOME)
            EnableCanvasSet(CanvasGroupState.HOME, MainSceneHooks.ShowBars, true);
        else
            EnableCanvasSet(CanvasGroupState.VIDEOPREPARING, () => MainSceneHooks.PrepareRecording?.Invoke(), true);
    }

    /// <summary>Switches off every layer of every screen; the current state stays as it is.</summary>
    public void DisableAllUI()
    {
        foreach (var pair in canvasGroups.dictionary)
            foreach (var layer in pair.value)
                layer.Hide();
    }

    public void OpenFortuneWheel()
    {
        DisableAllUI();
        PrefabsController.OpenUI(Prefab.FORTUNE_WHEEL_PANEL);
    }

    /// <summary>What the finish control does: leave the furniture and go back to choosing a location.</summary>
    private void FinishCustomization()
    {
        finishCustomize?.SetActive(false);
        MainSceneHooks.SetDecorationCollidersActive?.Invoke(false);
        SceneObject.FindByPath("Canvas/ChangableItems")?.Transform.DestroyChilds();
        EnableCanvasSet(CanvasGroupState.CHANGELOCATION, () =>
        {
            PrefabsController.OpenUI(Prefab.LOCATION_CHOOSE);
            MainSceneHooks.ShowBars();
        }, true);
    }
}
