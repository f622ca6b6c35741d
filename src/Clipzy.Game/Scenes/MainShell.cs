using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.UI;

namespace Clipzy.Game.Scenes;

/// <summary>
/// The main scene's parts, as <see cref="MainSceneBuilder.Build"/> made them; every subsystem plugs
/// into the main scene through this object, never by looking objects up by path.
/// <para>A subsystem adds itself with a contribution that receives the shell, at an order named in
/// <see cref="InstallOrder"/>: <c>SceneContributions.Add&lt;MainShell&gt;(GameScenes.Main, InstallOrder.MainX, BuildMain);</c>
/// in its module's <c>Install</c>. In the contribution:</para>
/// <list type="bullet">
/// <item>A screen: build its panel into <c>shell.Layer(CanvasGroupState.X)</c>, the layer that comes on with
/// that state (the titled stand-in there removes itself before the first frame). A panel that lives
/// elsewhere but belongs to a screen gets a <see cref="UiLayer"/> of its own and <c>shell.AddLayer(state, layer)</c>.
/// Which bars show with a screen and where Escape leads from it is <see cref="ScreenRules"/>.</item>
/// <item>A home side button: <c>shell.HomeRail.Add(button.RectTransform, InstallOrder.RailX)</c>; the rail places it.</item>
/// <item>A hud element: into <c>shell.UserBadgePlace</c>, <c>WalletPlace</c> or <c>EnergyPlace</c> (empty boxes of
/// the bars' size on the top bars' layer), or onto <c>shell.Hud</c> to come and go with the top bars.</item>
/// <item>A pop-up: a template registered with <c>PrefabCatalog.Register(alias, build)</c> and opened with
/// <c>PrefabsController.OpenUI(alias)</c>; it lands on <c>shell.Canvas</c>, on top. Build it as a <c>Ui.Sheet</c>.</item>
/// <item>What the screen switches must call in your subsystem (the wallet bar, preparing a recording, …):
/// set it in <c>shell.Hooks</c>; the hooks live and die with this scene.</item>
/// </list>
/// </summary>
public sealed class MainShell
{
    private readonly IReadOnlyDictionary<CanvasGroupState, UiLayer> _layers;

    internal MainShell(Scene scene, Transform canvas, CanvasController screens, IReadOnlyDictionary<CanvasGroupState, UiLayer> layers,
        UiLayer hud, RectTransform userBadgePlace, RectTransform walletPlace, RectTransform energyPlace, HomeRail homeRail,
        NavigationPanelController navigation, Transform effects, RectTransform coinsEffect, RectTransform clipzyCoinsEffect)
    {
        Scene = scene;
        Canvas = canvas;
        Screens = screens;
        _layers = layers;
        Hud = hud;
        UserBadgePlace = userBadgePlace;
        WalletPlace = walletPlace;
        EnergyPlace = energyPlace;
        HomeRail = homeRail;
        Navigation = navigation;
        Effects = effects;
        CoinsEffect = coinsEffect;
        ClipzyCoinsEffect = clipzyCoinsEffect;
    }

    public Scene Scene { get; }

    /// <summary>The main canvas ("Canvas"); pop-ups opened by alias land here, on top of the screens.</summary>
    public Transform Canvas { get; }

    /// <summary>The screen state machine.</summary>
    public CanvasController Screens { get; }

    /// <summary>This scene's hooks into the subsystems' components.</summary>
    public ScreenHooks Hooks => Screens.Hooks;

    /// <summary>The top bars' layer (on with home, the location screens and the recording preparation).</summary>
    public UiLayer Hud { get; }

    /// <summary>Top left: the user badge's place.</summary>
    public RectTransform UserBadgePlace { get; }

    /// <summary>Top right: the wallet's place.</summary>
    public RectTransform WalletPlace { get; }

    /// <summary>Under the wallet: where the energy badge stands while it has no scene point to follow.</summary>
    public RectTransform EnergyPlace { get; }

    /// <summary>The home screen's column of side buttons.</summary>
    public HomeRail HomeRail { get; }

    /// <summary>The navigation bar (a layer of its own).</summary>
    public NavigationPanelController Navigation { get; }

    /// <summary>The holder of the per-piece change controls of the location's furniture.</summary>
    public Transform ChangableItems => Screens.changableItems!;

    /// <summary>The control that ends location customization, hidden until then.</summary>
    public SceneObject FinishCustomize => Screens.finishCustomize!;

    /// <summary>The coin effects' layer.</summary>
    public Transform Effects { get; }

    /// <summary>The position holder of the coins' burst (it rests over the wallet until a screen moves it).</summary>
    public RectTransform CoinsEffect { get; }

    /// <summary>The position holder of the Clipzy coins' burst.</summary>
    public RectTransform ClipzyCoinsEffect { get; }

    /// <summary>The scene's loading overlay, up while the scene opens; none when its template is missing.</summary>
    public SceneObject? Loader => Screens.loader;

    /// <summary>The panel layer of the screen <paramref name="state"/>: build that screen's panel into it.</summary>
    public Transform Layer(CanvasGroupState state) => _layers[state].Transform;

    /// <summary>Makes <paramref name="layer"/> come on and go off with the screen <paramref name="state"/>.</summary>
    public void AddLayer(CanvasGroupState state, UiLayer layer) => Screens.AddLayer(state, layer);
}
