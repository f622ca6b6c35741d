using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.Effects;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using Clipzy.Game.Core;
using Clipzy.Game.Social;
using Clipzy.Game.UI;

namespace Clipzy.Game.Scenes;

/// <summary>
/// Lays out the main scene's shell and returns it as a <see cref="MainShell"/>, which the subsystems'
/// contributions receive (see there how a subsystem adds a screen, a side button, a hud element or a
/// pop-up). Which layers make which screen is set in <see cref="ScreenGroups"/>, from <see cref="ScreenRules"/>.
/// </summary>
public static class MainSceneBuilder
{
    /// <summary>Seconds the opening overlay stays up before it fades.</summary>
    public const float LoaderSeconds = 0.6f;

    /// <summary>The home rail hangs this far down from the top, clear of the wallet and what stands under it.</summary>
    public const float HomeRailTop = 460f;

    /// <summary>
    /// The canvas's children are created from back to front: screens, change controls, hud,
    /// navigation, finish button, effects. Moving a step changes what it covers, so pick the place
    /// of a new child with that in mind.
    /// </summary>
    public static MainShell Build(Scene scene)
    {
        BootServices.Ensure();
        BuildMainCamera();

        var canvas = Canvas.Create("Canvas");
        var root = canvas.Transform;
        root.SceneObject.AddComponent<BackNavigation>();

        var screensRoot = Ui.Area(root, "Screens");
        var layers = new Dictionary<CanvasGroupState, UiLayer>();
        // A state gets a layer even if no screen rule names it, because ScreenGroups and
        // MainShell.Layer index the dictionary directly and a missing key would throw.
        foreach (var state in Enum.GetValues<CanvasGroupState>())
        {
            var layer = Ui.Area(screensRoot.Transform, state.ToString()).AddComponent<UiLayer>();
            // The empty path targets the layer itself, which fades in over 0.18 s while rising 40
            // units to its resting place in 0.22 s. The name comes from LayerFadeIn's constant, so
            // the clip and the component added below agree on it.
            layer.SceneObject.AddComponent<ClipPlayer>().Add(UiClip.Create(LayerFadeIn.Clip)
                .Fade("", 0f, 1f, 0f, 0.18f)
                .Move("", new Vector2(0, -40), Vector2.Zero, 0f, 0.22f, ClipEase.OutCubic));
            layer.SceneObject.AddComponent<LayerFadeIn>();
            layers[state] = layer;
        }

        var changable = Ui.Area(root, "ChangableItems");
        var hud = BuildHud(root, out var userBadge, out var wallet, out var energy);
        var navigation = NavigationBarBuilder.Build(root);
        var finish = BuildFinishCustomize(root);
        var effects = BuildEffects(root, out var coins, out var clipzyCoins);

        // The rail has to exist before BuildHome, which adds the fortune wheel button to it.
        var rail = HomeRail.Build(layers[CanvasGroupState.HOME].Transform, HomeRailTop);
        MainScreensBuilder.BuildHome(layers[CanvasGroupState.HOME].Transform, rail);
        GlobalFeedLayout.Build(layers[CanvasGroupState.GLOBAL].Transform);
        BuildStandIns(layers);

        var controller = root.SceneObject.AddComponent<CanvasController>();
        controller.finishCustomize = finish;
        controller.changableItems = changable.Transform;
        // The navigation object's UiLayer is added in NavigationBarBuilder.Build, which is what
        // makes the null-forgiving operator hold. The groups must be assigned before the home
        // lookup below reads them.
        controller.canvasGroups = ScreenGroups(layers, hud, navigation.SceneObject.GetComponent<UiLayer>()!);
        // The scene opens on the home screen: only its layers start shown.
        controller.DisableAllUI();
        // First throws if no group has the key HOME, so ScreenRules must keep a rule for that
        // state.
        foreach (var layer in controller.canvasGroups.dictionary.First(p => p.key == CanvasGroupState.HOME).value) layer.Show();

        var loader = PrefabsController.GetUI(Prefab.LOADING_CANVAS, null);
        // With no loading template the controller gets no loader, and the rest of the scene is
        // still built.
        if (loader is not null)
        {
            loader.Name = "Loader";
            loader.SetActive(false);
            // MainDeveloperView waits 0.8 s for this overlay before starting a script, so raising
            // LoaderSeconds calls for raising that wait too.
            loader.AddComponent<OpeningLoader>().seconds = LoaderSeconds;
            controller.loader = loader;
        }

        return new MainShell(scene, root, controller, layers, hud, userBadge, wallet, energy, rail, navigation, effects.Transform, coins, clipzyCoins);
    }

    /// <summary>
    /// Which layers make each screen: the screen's own layer, plus the top bars and the navigation bar
    /// where its <see cref="ScreenRule"/> says so.
    /// </summary>
    public static CustomDictionary<CanvasGroupState, List<UiLayer>> ScreenGroups(IReadOnlyDictionary<CanvasGroupState, UiLayer> layers, UiLayer hud, UiLayer navigation)
    {
        var groups = new CustomDictionary<CanvasGroupState, List<UiLayer>>();
        foreach (var rule in ScreenRules.All)
        {
            // The screen's own layer goes first, then the shared bars. A rule with Hud true and
            // NavigationBar false gives two entries, the own layer and the hud. The bars are the
            // same instances in each list that holds them.
            var list = new List<UiLayer> { layers[rule.State] };
            if (rule.Hud) list.Add(hud);
            if (rule.NavigationBar) list.Add(navigation);
            groups.Add(rule.State, list);
        }
        return groups;
    }

    /// <summary>The camera filming the character and the location (both added by their subsystems).</summary>
    private static void BuildMainCamera()
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.SkyTop = Color.FromBytes(186, 214, 255);
        camera.SkyBottom = Color.FromBytes(255, 236, 244);
        cam.Transform.Position = new Vector3(0, 1.25f, 3.6f);
        // Aimed after the position is set, since the direction depends on where the camera stands:
        // from height 1.25 to 0.95 over a distance of 3.6, a downward tilt of about 5 degrees.
        camera.LookAt(new Vector3(0, 0.95f, 0));
        cam.AddComponent<MainCameraController>();
    }

    /// <summary>
    /// The coin effects: a position holder each (resting over the wallet's place until a screen moves
    /// it onto its own coin icon) with its particle burst inside, and the interface camera that owns them.
    /// </summary>
    private static SceneObject BuildEffects(Transform root, out RectTransform coins, out RectTransform clipzyCoins)
    {
        var effects = Ui.Area(root, "Effects");
        coins = CoinEffect(effects.Transform, "CoinsEffect", "FXCoinsBlast", Icon.Coin, new Vector2(-330, -110));
        clipzyCoins = CoinEffect(effects.Transform, "ClipzyCoinsEffect", "FXClipzyCoinsBlast", Icon.ClipzyCoin, new Vector2(-130, -110));
        // The interface camera is a scene object outside the canvas. Its two holders are set in
        // the initializer, so they are already there when the component is attached.
        new SceneObject("UICamera").AddComponent(new UICamera { coinsEffectTr = coins, clipzyCoinsEffectTr = clipzyCoins });
        return effects;
    }

    /// <summary>
    /// Builds one holder with its emitter as a child, so moving the returned holder moves the burst
    /// with it.
    /// </summary>
    private static RectTransform CoinEffect(Transform effects, string holderName, string effectName, Icon token, Vector2 restingPlace)
    {
        var holder = Ui.Box(effects, holderName, new Vector2(80));
        // Anchored to the top right corner but pivoted at its centre, so the resting place is
        // where the middle of the burst sits: (-330, -110) means 330 left of the corner and 110
        // below it.
        holder.RectTransform.Place(new Vector2(1, 1), new Vector2(80), restingPlace, new Vector2(0.5f));
        var fx = Ui.Box(holder.Transform, effectName, new Vector2(80)).AddComponent<ParticleEmitter>();
        fx.Sprite = Icons.Get(token, 96);
        fx.BurstCount = 14;
        fx.Speed = new Vector2(600, 1200);
        fx.Gravity = 700f;
        fx.Drag = 2.2f;
        fx.Lifetime = new Vector2(0.5f, 0.8f);
        fx.Size = new Vector2(64, 92);
        fx.Spin = new Vector2(-120, 120);
        fx.FlightDelay = 0.3f;
        fx.FlightStagger = 0.35f;
        fx.FlightDuration = 0.5f;
        fx.EndScale = 0.7f;
        return holder.RectTransform;
    }

    /// <summary>
    /// Makes the top bars' layer with three empty boxes for other subsystems to fill; nothing is
    /// drawn here.
    /// </summary>
    private static UiLayer BuildHud(Transform root, out RectTransform userBadge, out RectTransform wallet, out RectTransform energy)
    {
        var hud = Ui.Area(root, "Hud");
        var layer = hud.AddComponent<UiLayer>();
        userBadge = Anchor(hud.Transform, "UserInfoPlace", new Vector2(0, 1), new Vector2(520, Metrics.TopBarHeight), new Vector2(Metrics.Margin - 8, -Metrics.Margin));
        wallet = Anchor(hud.Transform, "CashPlace", new Vector2(1, 1), new Vector2(460, Metrics.TopBarHeight), new Vector2(-Metrics.Margin + 8, -Metrics.Margin));
        // Shares the wallet's right edge and starts 10 units under its bottom: the margin, the bar
        // height and the gap add up to the offset. HomeRailTop is a fixed number and does not
        // follow this sum, so check it when the bar height or this box changes.
        energy = Anchor(hud.Transform, "EnergyPlace", new Vector2(1, 1), new Vector2(300, 110), new Vector2(-Metrics.Margin + 8, -Metrics.Margin - Metrics.TopBarHeight - 10));
        return layer;
    }

    /// <summary>
    /// Uses the same corner as anchor and pivot, so the offset is the gap between the box's corner
    /// and the parent's. From a right or top edge it must be negative to point inwards.
    /// </summary>
    private static RectTransform Anchor(Transform parent, string name, Vector2 corner, Vector2 size, Vector2 offset)
    {
        var o = Ui.Box(parent, name, size);
        o.RectTransform.Place(corner, size, offset, corner);
        return o.RectTransform;
    }

    /// <summary>
    /// The button hangs on the canvas rather than in a screen layer, so the screen groups do not
    /// cover it. It starts inactive, and the controller receives it as finishCustomize.
    /// </summary>
    private static SceneObject BuildFinishCustomize(Transform root)
    {
        var button = Ui.PrimaryButton(root, "FinishCustomize", "Done", Icon.Check, () => { }, new Vector2(460, Metrics.ButtonHeight), Palette.Green);
        button.RectTransform.Place(Anchors.Bottom, new Vector2(460, Metrics.ButtonHeight), new Vector2(0, Metrics.GapLarge + 20));
        button.SceneObject.SetActive(false);
        return button.SceneObject;
    }

    private static void BuildStandIns(Dictionary<CanvasGroupState, UiLayer> layers)
    {
        void StandIn(CanvasGroupState state, string title, Icon icon, Color accent, string blurb, bool back) =>
            MainScreensBuilder.BuildStandIn(layers[state].Transform, title, icon, accent, blurb, back);

        // These panels must go in before the subsystems' contributions run, as each one gives way
        // when a real screen enters its layer. HOME and GLOBAL have contents from Build and need
        // none.
        StandIn(CanvasGroupState.PROFILE, "My profile", Icon.Profile, Palette.Purple, "Your videos, likes and subscribers will live here.", false);
        StandIn(CanvasGroupState.VIDEOPREPARING, "Get ready", Icon.Music, Palette.Pink, "Pick a song, strike a pose and start recording.", true);
        StandIn(CanvasGroupState.VIDEORECORDING, "Recording", Icon.Record, Palette.Red, "Draw figures on the screen to dance.", true);
        StandIn(CanvasGroupState.VIDEOPREVIEW, "Replay", Icon.Play, Palette.Blue, "Watch your saved videos again.", true);
        StandIn(CanvasGroupState.SAVEVIDEO, "Save video", Icon.Check, Palette.Green, "Keep your take or try again.", true);
        StandIn(CanvasGroupState.VIDEOSTATISTIC, "Results", Icon.Trophy, Palette.Orange, "Views, likes and coins for your post.", true);
        StandIn(CanvasGroupState.SHAREPROFILE, "Share", Icon.Share, Palette.Blue, "Show your profile to your friends.", true);
    }
}
