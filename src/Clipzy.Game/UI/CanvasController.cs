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

    /// <summary>The holder of the per-piece change controls of the location's furniture.</summary>
    public Transform? changableItems;

    private CanvasGroupState frameState = CanvasGroupState.HOME;

    private static CanvasController? _instance;

    public static CanvasController? Instance => _instance;

    /// <summary>This scene's hooks into the subsystems' components; empty until they plug in.</summary>
    public ScreenHooks Hooks { get; } = new();

    /// <summary>The screen shown now.</summary>
    public CanvasGroupState FrameState => frameState;

    /// <summary>Raised after every switch, with the new state (the navigation bar highlights its tab).</summary>
    public event Action<CanvasGroupState>? StateChanged;

    protected override void OnCreate()
    {
        if (!SceneInstance.Claim(ref _instance, this)) return;
        loader?.SetActive(true);
        if (finishCustomize?.GetComponent<Button>() is { } finish)
            finish.OnClick.AddListener(FinishCustomization);
    }

    protected override void OnDestroy() => SceneInstance.Release(ref _instance, this);

    /// <summary>
    /// Makes <paramref name="layer"/> part of the screen <paramref name="state"/>: it comes on and goes off with
    /// that screen from now on, and is hidden now unless that screen is the one shown.
    /// </summary>
    public void AddLayer(CanvasGroupState state, UiLayer layer)
    {
        if (!canvasGroups.TryGetFirst(state, out var layers))
        {
            layers = new List<UiLayer>();
            canvasGroups.Add(state, layers);
        }
        if (layers.Contains(layer)) return;
        bool screenShown = frameState == state && (layers.Count == 0 || layers[0].Shown);
        layers.Add(layer);
        if (screenShown) layer.Show();
        else layer.Hide();
    }

    /// <summary>Switches to <paramref name="canvasGroupState"/>; <paramref name="onEnable"/> runs once its layers are on.</summary>
    public void EnableCanvasSet(CanvasGroupState canvasGroupState, Action onEnable, bool disablePreviousCanvas)
    {
        if (disablePreviousCanvas) DisableAllUI();
        if (canvasGroups.TryGetFirst(canvasGroupState, out var layers))
            foreach (var layer in layers) layer.Show();
        else
            Log.Error($"The main scene has no panel layers for the screen {canvasGroupState}.");

        // The location chooser wants the money and the badge in view; a screen that put them away brings them back here.
        if (ScreenRules.Of(frameState).PutsBarsAway && canvasGroupState == CanvasGroupState.CHANGELOCATION)
            Hooks.ShowBars();

        frameState = canvasGroupState;
        if (onEnable is null) Log.Error($"Switching to {canvasGroupState} was asked without a callback.");
        else onEnable();
        StateChanged?.Invoke(canvasGroupState);
    }

    /// <summary>Switches to the home screen with the wallet and the user badge shown.</summary>
    public void GoHome() => EnableCanvasSet(CanvasGroupState.HOME, Hooks.ShowBars, true);

    /// <summary>The home button: home from any other screen; on the home screen it opens the recording preparation.</summary>
    public void Home()
    {
        if (frameState != CanvasGroupState.HOME)
            GoHome();
        else
            OpenRecordingPreparation();
    }

    /// <summary>The recording preparation: song, place and the record button.</summary>
    public void OpenRecordingPreparation() =>
        EnableCanvasSet(CanvasGroupState.VIDEOPREPARING, () => Hooks.PrepareRecording?.Invoke(), true);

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

    /// <summary>Removes the per-piece change controls of the location's furniture.</summary>
    public void ClearChangableItems() => changableItems?.DestroyChilds();

    /// <summary>What the finish control does: leave the furniture and go back to choosing a location.</summary>
    private void FinishCustomization()
    {
        finishCustomize?.SetActive(false);
        Hooks.SetDecorationCollidersActive?.Invoke(false);
        ClearChangableItems();
        EnableCanvasSet(CanvasGroupState.CHANGELOCATION, () =>
        {
            PrefabsController.OpenUI(Prefab.LOCATION_CHOOSE);
            Hooks.ShowBars();
        }, true);
    }
}
