using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.Effects;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Character;
using Clipzy.Game.Character.Customization;
using Clipzy.Game.Core;
using Clipzy.Game.UI;
using CharacterComponent = Clipzy.Game.Character.Character;

namespace Clipzy.Game.Scenes;

/// <summary>
/// Lays out the character editor: the character turning on a lit round stage in the upper part, the
/// category column beside it, the buy/equip panel under it, and a white sheet with the item grid
/// and the Done button at the bottom; on a first run the nickname sheet covers the lower half.
/// Other subsystems add their parts through <c>SceneContributions.Add("CharacterCustomization", …)</c>,
/// finding these objects by path:
/// <list type="bullet">
/// <item>"Canvas" — the editor's canvas; the shop panel opened by a short wallet belongs here, on top.</item>
/// <item>"Canvas/Hud/CashPlace" — top right: an empty box of the wallet display's size, for the wallet.</item>
/// <item>"FXLayer" — a canvas over the editor where the purchase effects "FXCoinsBlast" and "FXClipzyCoinsBlast" play.</item>
/// </list>
/// </summary>
public static class CharacterCustomizationSceneBuilder
{
    /// <summary>Where the panels sit, in canvas units from the bottom of the 1080×1920 canvas.</summary>
    public const float ApplyBarHeight = 190f;
    public const float SheetTop = 800f;
    public const float PanelHeight = 200f;
    public const float SliderBottom = SheetTop + PanelHeight + 24f;

    /// <summary>The turn slider's range in degrees either way.</summary>
    public const float TurnRange = 180f;

    public const int EffectsSortOrder = 500;

    /// <summary>The category column's lower-left corner: on the left of the stage, from just over the panel up to under the title.</summary>
    private static readonly Vector2 CategoriesPosition = new(Metrics.Margin - 16, SheetTop + 12 + PanelHeight + 16);

    private static readonly Color[] CategoryColours = { Palette.Blue, Palette.Orange, Palette.Pink, Palette.Purple, Palette.Green, Palette.Red };

    public static void Build(Scene scene)
    {
        EnsureServices();
        var character = BuildStage();

        var canvas = Canvas.Create("Canvas");
        var root = canvas.Transform;
        root.SceneObject.AddComponent<CharacterCustomizationListener>();
        var sceneHelper = root.SceneObject.AddComponent<SceneHelper>();

        var touch = Ui.Area(root, "StageTouch");
        touch.RectTransform.Stretch(0, SheetTop + PanelHeight, 0, 0);
        var touchImage = touch.AddComponent<Image>();
        touchImage.Color = Color.Clear;
        var drag = touch.AddComponent<PreviewDragArea>();

        var header = BuildHeader(root);
        var hud = Ui.Area(root, "Hud");
        var cashPlace = Ui.Box(hud.Transform, "CashPlace", new Vector2(460, Metrics.TopBarHeight));
        cashPlace.RectTransform.Place(new Vector2(1, 1), new Vector2(460, Metrics.TopBarHeight), new Vector2(-Metrics.Margin + 8, -Metrics.Margin), new Vector2(1, 1));

        var turn = BuildTurnSlider(root, character);
        drag.slider = turn;

        var (categoryColumn, categoryTiles, categoryButtons) = BuildCategories(root);
        var panel = BuildPanel(root);
        var (sheet, scroll, items, heading, headingCount) = BuildSheet(root);
        var (applyBar, apply) = BuildApplyBar(root);

        var controller = root.SceneObject.AddComponent<CharacterCustomizationController>();
        controller.MainScrollView = scroll.SceneObject;
        controller.CategoriesContent = categoryColumn.Transform;
        controller.ItemsContent = items;
        controller.Character = character;
        controller.GenderButton = categoryButtons[0];
        controller.SkinColorButton = categoryButtons[1];
        controller.SkinButton = categoryButtons[2];
        controller.HairButton = categoryButtons[3];
        controller.HatsButton = categoryButtons[4];
        controller.WingsButton = categoryButtons[5];
        controller.ApplyButton = apply;
        controller.buttonsController = panel;
        panel.customizationController = controller;

        var tutorial = BuildTutorial(root);
        tutorial.DisableOnTutorial = new List<SceneObject> { categoryColumn, panel.SceneObject, sheet, applyBar };

        var flow = root.SceneObject.AddComponent<CustomizationScreenFlow>();
        flow.controller = controller;
        flow.tutorial = tutorial;
        flow.sceneHelper = sceneHelper;
        flow.categoryTiles = categoryTiles;
        flow.heading = heading;
        flow.headingCount = headingCount;
        flow.turnSlider = turn;
        (flow.welcomeToast, flow.welcomeText) = BuildWelcomeToast(root);
        flow.screenClips = AddScreenClips(root.SceneObject);

        BuildEffects(panel);
    }

    // ---- services for a scene opened directly (a developer option) ----

    /// <summary>The boot scene makes these; a scene opened with --scene makes the ones still missing.</summary>
    internal static void EnsureServices()
    {
        PrefabsController.EnsureInstance();
        if (TimeUtility.Instance is null) new SceneObject("TimeUtility").AddComponent<TimeUtility>();
        if (ItemsDB.Instance is null)
        {
            try { ItemsDB.Instance = CatalogueFile.Load(); }
            catch (CatalogueLoadException e) { Log.Error(e.Message); }
        }
        if (RandomNameGenerator.randomNamesStack.boys.Count == 0 && RandomNameGenerator.randomNamesStack.girls.Count == 0)
            RandomNameGenerator.LoadNames();
        // A new record schedules its energy check, so it is read once the scheduler above has come alive.
        if (RuntimeDB.localUser is null) new SceneObject("DirectOpenRecord").AddComponent<DirectOpenRecord>();
    }

    // ---- the 3D stage ----

    private static CharacterComponent BuildStage()
    {
        var camObj = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var cam = camObj.AddComponent<Camera>();
        cam.FieldOfView = 30f;
        camObj.Transform.Position = new Vector3(0, 1.1f, 10.6f);
        cam.LookAt(new Vector3(0, -0.5f, 0));
        cam.SkyTop = Color.FromBytes(206, 196, 255);
        cam.SkyBottom = Color.FromBytes(255, 226, 240);

        var sun = new SceneObject("Sun");
        sun.AddComponent<Light>().Intensity = 1.05f;
        sun.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.45f, -0.75f, 0);

        var stage = new SceneObject("Stage");
        AddMesh(stage, "Backdrop", new MeshBuilder { Color = Color.FromBytes(255, 240, 248), Matrix = Matrix4x4.CreateRotationX(MathF.PI / 2f) }
            .Cylinder(new Vector3(0, -3.2f, 1.6f), 2.1f, 0.05f, 64), unlit: true);
        AddMesh(stage, "Base", new MeshBuilder { Color = Color.FromBytes(246, 120, 180) }.Cylinder(new Vector3(0, -0.2f, 0), 1.25f, 0.16f, 64));
        AddMesh(stage, "Top", new MeshBuilder { Color = Color.FromBytes(255, 248, 252) }.Cylinder(new Vector3(0, -0.05f, 0), 1.08f, 0.05f, 64));
        AddMesh(stage, "Ring", new MeshBuilder { Color = Color.FromBytes(255, 205, 230) }.Torus(new Vector3(0, -0.04f, 0), 1.08f, 0.035f, 64, 10));

        var characterObj = CharacterModel.Build("Character");
        var character = characterObj.GetComponent<CharacterComponent>()!;
        return character;
    }

    private static void AddMesh(SceneObject parent, string name, MeshBuilder mesh, bool unlit = false)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh.Build(name);
        r.SharedMaterial = new Material(name) { Gloss = 0.08f, Rim = 0.25f, Unlit = unlit };
    }

    // ---- header and turn slider ----

    private static SceneObject BuildHeader(Transform root)
    {
        var header = Ui.Box(root, "Header", new Vector2(560, Metrics.TopBarHeight));
        header.RectTransform.Place(new Vector2(0, 1), new Vector2(560, Metrics.TopBarHeight), new Vector2(Metrics.Margin, -Metrics.Margin), new Vector2(0, 1));
        var title = Ui.Text(header.Transform, "Title", "Style your star", TypeScale.Heading, Palette.Ink, Alignment.MiddleLeft, bold: true);
        title.Wrap = false;
        title.AutoFit = true;
        title.RectTransform.Stretch(0, 50, 0, 0);
        var subtitle = Ui.Text(header.Transform, "Subtitle", "Tap an item to try it on", TypeScale.Caption, Palette.InkSoft, Alignment.MiddleLeft, bold: true);
        subtitle.RectTransform.Place(new Vector2(0, 0), new Vector2(560, 50), new Vector2(2, 4), new Vector2(0, 0));
        return header;
    }

    private static Slider BuildTurnSlider(Transform root, CharacterComponent character)
    {
        var width = 600f;
        var turn = Ui.Box(root, "Turn", new Vector2(width, 96));
        turn.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(width, 96), new Vector2(60, SliderBottom), new Vector2(0.5f, 0));
        var back = Ui.Area(turn.Transform, "Fill").AddComponent<Image>();
        back.Color = Palette.Surface.WithAlpha(0.82f);
        back.CornerRadius = 48f;
        back.CatchesTaps = false;
        var left = Ui.Icon(turn.Transform, Icon.Back, 40f, Palette.Purple, "Left");
        left.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(40), new Vector2(28, 0), new Vector2(0, 0.5f));
        var right = Ui.Icon(turn.Transform, Icon.Next, 40f, Palette.Purple, "Right");
        right.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(40), new Vector2(-28, 0), new Vector2(1, 0.5f));
        var slider = UiBuild.Slider("Slider", turn.Transform, Palette.Tint(Palette.Purple), Palette.Tint(Palette.Purple), Palette.Surface, new Vector2(width - 160, 72));
        slider.RectTransform.Stretch(80, 12, 80, 12);
        slider.MinValue = -TurnRange;
        slider.MaxValue = TurnRange;
        slider.SetValueWithoutNotify(0f);
        var rotator = turn.AddComponent<CharacterPreviewRotator>();
        rotator.Character = character.SceneObject;
        return slider;
    }

    // ---- categories ----

    private static (SceneObject, List<CategoryTile>, Button[]) BuildCategories(Transform root)
    {
        const float tile = 104f, gap = 8f;
        var count = ItemCategory.All.Count;
        var height = count * tile + (count - 1) * gap + 2 * 14f;
        var column = Ui.Box(root, "Categories", new Vector2(tile + 28, height));
        column.RectTransform.Place(new Vector2(0, 0), new Vector2(tile + 28, height), CategoriesPosition, new Vector2(0, 0));
        var back = Ui.Card(column.Transform, "Back", new Vector2(tile + 28, height), Palette.Surface.WithAlpha(0.9f), (tile + 28) / 2f, 0.6f);
        back.Transform.SetAsFirstSibling();
        back.RectTransform.Stretch();
        var tiles = new List<CategoryTile>();
        var buttons = new Button[count];
        for (int i = 0; i < count; i++)
        {
            var category = ItemCategory.All[i];
            var accent = CategoryColours[i];
            var o = Ui.Box(column.Transform, category.Name, new Vector2(tile));
            o.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(tile), new Vector2(0, -14 - i * (tile + gap)), new Vector2(0.5f, 1));
            var face = Ui.Area(o.Transform, "Face").AddComponent<Image>();
            face.CornerRadius = tile / 2f;
            face.OutlineWidth = 4f;
            var icon = UiBuild.Image("Icon", o.Transform, accent, new Vector2(tile * 0.5f), 0f, EditorIcons.ForCategory(category));
            icon.PreserveAspect = true;
            icon.CatchesTaps = false;
            var button = o.AddComponent<Button>();
            button.TargetGraphic = face;
            buttons[i] = button;
            var t = o.AddComponent<CategoryTile>();
            t.Category = category;
            t.accent = accent;
            t.face = face;
            t.icon = icon;
            t.SetSelected(false);
            tiles.Add(t);
        }
        return (column, tiles, buttons);
    }

    // ---- the buy/equip panel ----

    private static BuyButtonsController BuildPanel(Transform root)
    {
        var width = 1080f - 2 * 40f;
        var card = Ui.Card(root, "Panel", new Vector2(width, PanelHeight), Palette.Surface, Metrics.RadiusCard, 1f);
        card.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(width, PanelHeight), new Vector2(0, SheetTop + 12), new Vector2(0.5f, 0));
        var panel = card.AddComponent<BuyButtonsController>();

        var info = Ui.Box(card.Transform, "Info", new Vector2(360, PanelHeight));
        info.RectTransform.Stretch(44, 0, width - 44 - 360, 0);
        panel.ItemName = Ui.Text(info.Transform, "Name", "", TypeScale.Body + 4, Palette.Ink, Alignment.MiddleLeft, bold: true);
        panel.ItemName.Wrap = false;
        panel.ItemName.AutoFit = true;
        panel.ItemName.RectTransform.Place(new Vector2(0, 1), new Vector2(360, 64), new Vector2(0, -30), new Vector2(0, 1));
        panel.ItemKind = Ui.Text(info.Transform, "Kind", "", TypeScale.Caption, Palette.InkSoft, Alignment.MiddleLeft, bold: true);
        panel.ItemKind.RectTransform.Place(new Vector2(0, 1), new Vector2(360, 44), new Vector2(0, -92), new Vector2(0, 1));
        panel.UnlockConditionText = Ui.Text(info.Transform, "UnlockCondition", "", TypeScale.Caption, Palette.Red, Alignment.MiddleLeft, bold: true);
        panel.UnlockConditionText.Wrap = false;
        panel.UnlockConditionText.AutoFit = true;
        panel.UnlockConditionText.RectTransform.Place(new Vector2(0, 1), new Vector2(380, 44), new Vector2(0, -136), new Vector2(0, 1));

        var locked = ItemButtonTemplate.CornerBadge(card.Transform, "Locked", 76f, Palette.Purple, Icon.Lock);
        locked.RectTransform.Place(new Vector2(0, 1), new Vector2(76), new Vector2(-14, 22), new Vector2(0, 1));
        panel.LockedImage = locked;

        var actionsWidth = width - 44 - 360 - 24 - 30;
        var actions = Ui.Box(card.Transform, "Actions", new Vector2(actionsWidth, 134));
        actions.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(actionsWidth, 134), new Vector2(-30, -4), new Vector2(1, 0.5f));
        var row = actions.AddComponent<HorizontalLayout>();
        row.Spacing = 16f;
        row.ChildAlignment = Alignment.MiddleRight;

        var buttonSize = new Vector2(190, 128);
        (panel.UnlockCoinsButton, panel.UnlockCoinsText) = PriceButton(actions.Transform, "UnlockCoins", Icon.Coin, Palette.Orange, buttonSize);
        (panel.UnlockClipzyCoinsButton, panel.UnlockClipzyCoinsText) = PriceButton(actions.Transform, "UnlockClipzyCoins", Icon.ClipzyCoin, Palette.Pink, buttonSize);
        (panel.BuyCoinsButton, panel.CoinsText) = PriceButton(actions.Transform, "BuyCoins", Icon.Coin, Palette.Orange, buttonSize);
        (panel.BuyClipzyCoinsButton, panel.ClipzyCoinsText) = PriceButton(actions.Transform, "BuyClipzyCoins", Icon.ClipzyCoin, Palette.Pink, buttonSize);
        (panel.GetFreeButton, var freeCaption) = PriceButton(actions.Transform, "GetFree", Icon.Advert, Palette.Green, buttonSize);
        freeCaption.Text = "Free";
        panel.SelectButton = Ui.PrimaryButton(actions.Transform, "Wear", Icon.Wardrobe, () => { }, new Vector2(300, 128), Palette.Purple, "Select");

        var selected = Ui.Pill(actions.Transform, "ItemSelected", "Wearing", Icon.Check, Palette.Tint(Palette.Green), Palette.Green.Darker(0.2f), 110f, 300f);
        panel.ItemSelected = selected;
        panel.SelectedText = selected.Transform.Find("Text")?.SceneObject.GetComponent<Label>();
        panel.SelectedImage = Ui.Box(card.Transform, "SelectedImage", new Vector2(1, 1));

        panel.UnlockNowText = Ui.Text(info.Transform, "UnlockNow", "Unlock it early", TypeScale.Caption, Palette.Purple, Alignment.MiddleLeft, bold: true);
        panel.UnlockNowText.RectTransform.Place(new Vector2(0, 1), new Vector2(360, 44), new Vector2(0, -92), new Vector2(0, 1));

        var clips = card.AddComponent<ClipPlayer>();
        clips.Add(UiClip.Create(BuyButtonsController.RefreshClip)
            .Scale("Actions", 0.9f, 1f, 0f, 0.22f, ClipEase.OutBack)
            .Fade("Actions", 0.3f, 1f, 0f, 0.16f)
            .Fade("Info", 0.3f, 1f, 0f, 0.16f));
        panel.panelClips = clips;
        return panel;
    }

    private static (Button, Label) PriceButton(Transform parent, string name, Icon token, Color colour, Vector2 size)
    {
        var root = Ui.Box(parent, name, size);
        var button = Ui.CandyFace(root, colour, Metrics.RadiusSmall + 8f, 9f, () => { });
        var icon = Ui.Icon(root.Transform, token, 70f, null, "Token");
        icon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(70), new Vector2(16, 4), new Vector2(0, 0.5f));
        var amount = Ui.OnColorText(root.Transform, "Amount", "0", TypeScale.Button);
        amount.RectTransform.Stretch(90, 0, 14, 0);
        return (button, amount);
    }

    // ---- the item sheet and Done ----

    private static (SceneObject, ScrollView, RectTransform, Label, Label) BuildSheet(Transform root)
    {
        var sheet = Ui.Area(root, "Sheet");
        sheet.RectTransform.Stretch(0, -Metrics.RadiusPanel, 0, 1920f - SheetTop);
        sheet.RectTransform.AnchorMin = Vector2.Zero;
        sheet.RectTransform.AnchorMax = new Vector2(1, 0);
        sheet.RectTransform.Pivot = new Vector2(0.5f, 0);
        sheet.RectTransform.SizeDelta = new Vector2(0, SheetTop + Metrics.RadiusPanel);
        sheet.RectTransform.AnchoredPosition = new Vector2(0, -Metrics.RadiusPanel);
        Ui.AddShadow(sheet, new Vector2(1080, SheetTop + Metrics.RadiusPanel), Metrics.RadiusPanel, 1f);
        var fill = Ui.Area(sheet.Transform, "Fill").AddComponent<Image>();
        fill.Color = Palette.Background;
        fill.CornerRadius = Metrics.RadiusPanel;

        var scroll = UiBuild.ScrollView("Items", sheet.Transform, out var content, vertical: true, spacing: 0);
        scroll.RectTransform.Stretch(0, ApplyBarHeight + Metrics.RadiusPanel, 0, 0);
        var linear = content.SceneObject.GetComponent<VerticalLayout>()!;
        linear.Enabled = false;
        var grid = content.SceneObject.AddComponent<GridLayout>();
        grid.Columns = 4;
        grid.CellSize = new Vector2(ItemButtonTemplate.Size);
        grid.Spacing = new Vector2(20, 34);
        grid.ExpandCells = false;
        grid.ChildAlignment = Alignment.UpperCenter;
        grid.Padding = new RectPadding(40, 40, 108, 40);
        grid.FitToContent = true;

        // The list's first child stays whatever category is open: the category's title over the grid.
        var headingRow = Ui.Box(content, "Heading", new Vector2(1000, 90));
        headingRow.AddComponent<LayoutElement>().IgnoreLayout = true;
        headingRow.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(1000, 90), new Vector2(0, -10), new Vector2(0.5f, 1));
        var heading = Ui.Text(headingRow.Transform, "Title", "", TypeScale.Heading - 4, Palette.Ink, Alignment.MiddleLeft, bold: true);
        heading.RectTransform.Stretch(8, 0, 420, 0);
        var count = Ui.Text(headingRow.Transform, "Count", "", TypeScale.Caption, Palette.InkSoft, Alignment.MiddleRight, bold: true);
        count.RectTransform.Stretch(500, 0, 8, 0);
        return (sheet, scroll, content, heading, count);
    }

    private static (SceneObject, Button) BuildApplyBar(Transform root)
    {
        var bar = Ui.Area(root, "ApplyBar");
        bar.RectTransform.AnchorMin = Vector2.Zero;
        bar.RectTransform.AnchorMax = new Vector2(1, 0);
        bar.RectTransform.Pivot = new Vector2(0.5f, 0);
        bar.RectTransform.SizeDelta = new Vector2(0, ApplyBarHeight);
        bar.RectTransform.AnchoredPosition = Vector2.Zero;
        var fade = Ui.Area(bar.Transform, "Fill").AddComponent<Image>();
        fade.Sprite = UiSprites.Gradient(Palette.Background.WithAlpha(0f), Palette.Background);
        fade.RectTransform.Stretch(0, 0, 0, -40);
        var apply = Ui.PrimaryButton(bar.Transform, "Done", Icon.Check, () => { }, new Vector2(760, Metrics.ButtonHeight - 10), Palette.Green, "Apply");
        apply.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(760, Metrics.ButtonHeight - 10), new Vector2(0, 6), new Vector2(0.5f, 0.5f));
        return (bar, apply);
    }

    // ---- the first-run nickname sheet ----

    private static CustomizationTutorialSystem BuildTutorial(Transform root)
    {
        var layerObj = Ui.Area(root, "Tutorial");
        var layer = layerObj.AddComponent<UiLayer>();
        var height = SheetTop + PanelHeight - 20f;
        var card = Ui.Card(layerObj.Transform, "Card", new Vector2(1080, height + Metrics.RadiusPanel), Palette.Surface, Metrics.RadiusPanel, 1.4f);
        card.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(1080, height + Metrics.RadiusPanel), new Vector2(0, -Metrics.RadiusPanel), new Vector2(0.5f, 0));
        var content = Ui.Area(card.Transform, "Content");
        content.RectTransform.Stretch(Metrics.Margin + 20, Metrics.RadiusPanel + 40, Metrics.Margin + 20, 60);

        var wave = Ui.Box(content.Transform, "Badge", new Vector2(150));
        wave.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(150), new Vector2(0, 10), new Vector2(0.5f, 1));
        var waveFill = Ui.Area(wave.Transform, "Fill").AddComponent<Image>();
        waveFill.Sprite = UiSprites.Gradient(Palette.Pink.Lighter(0.2f), Palette.Purple);
        waveFill.CornerRadius = 75f;
        waveFill.OutlineWidth = 8f;
        waveFill.OutlineColor = Color.White;
        Ui.Icon(wave.Transform, Icon.Star, 80f);

        var title = Ui.Title(content.Transform, "Welcome, new star!", TypeScale.Title);
        title.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(900, 100), new Vector2(0, -150), new Vector2(0.5f, 1));
        var blurb = Ui.Text(content.Transform, "Blurb", "What should your fans call you? Pick a nickname for your Clipzy profile.", TypeScale.Body, Palette.InkSoft);
        blurb.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(860, 130), new Vector2(0, -255), new Vector2(0.5f, 1));

        var inputRow = Ui.Box(content.Transform, "InputRow", new Vector2(900, 140));
        inputRow.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(900, 140), new Vector2(0, -420), new Vector2(0.5f, 1));
        var input = UiBuild.TextInput("InputField", inputRow.Transform, "Your nickname", CustomizationTutorialSystem.NICKNAME_MAX_LENGTH, new Vector2(740, 140), TypeScale.Body + 4);
        input.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(740, 140), Vector2.Zero, new Vector2(0, 0.5f));
        var inputBg = input.SceneObject.GetComponent<Image>()!;
        inputBg.Color = Palette.SurfaceMuted;
        inputBg.OutlineColor = Palette.Tint(Palette.Purple).Darker(0.06f);
        inputBg.OutlineWidth = 6f;
        var attention = input.SceneObject.AddComponent<ClipPlayer>();
        attention.Add(UiClip.Create("Attention").Loop()
            .Scale("", 1f, 1.045f, 0f, 0.45f, ClipEase.InOutQuad)
            .Scale("", 1.045f, 1f, 0.45f, 0.45f, ClipEase.InOutQuad)
            .Length(1.6f));
        attention.PlayOnEnable = true;

        var dice = Ui.Box(inputRow.Transform, "RandomName", new Vector2(140));
        dice.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(140), Vector2.Zero, new Vector2(1, 0.5f));
        var diceButton = Ui.CandyFace(dice, Palette.Orange, 40f, 9f, () => { });
        var diceIcon = UiBuild.Image("Icon", dice.Transform, Color.White, new Vector2(76), 0f, EditorIcons.Get(EditorGlyph.Dice));
        diceIcon.CatchesTaps = false;
        diceIcon.PreserveAspect = true;

        var cont = Ui.PrimaryButton(content.Transform, "Continue", Icon.Next, () => { }, new Vector2(900, Metrics.ButtonHeight), Palette.Pink, "Continue");
        cont.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(900, Metrics.ButtonHeight), new Vector2(0, -620), new Vector2(0.5f, 1));

        var wrong = BuildWrongNicknamePopup(content.Transform);

        var tutorial = layerObj.AddComponent<CustomizationTutorialSystem>();
        tutorial.debugEnabled = true;
        tutorial.ContinueButton = cont;
        tutorial.RandomNameButton = diceButton;
        tutorial.InputField = input;
        tutorial.TutorialCanvas = layer;
        tutorial.WrongNicknamePopup = wrong;

        var clips = layerObj.AddComponent<ClipPlayer>();
        clips.Add(UiClip.Create("TutorialIn").SlideIn("Card", new Vector2(0, -Metrics.RadiusPanel), new Vector2(0, -700), 0f, 0.45f));
        clips.PlayOnEnable = true;
        return tutorial;
    }

    private static SceneObject BuildWrongNicknamePopup(Transform parent)
    {
        var bubble = Ui.Box(parent, "WrongNicknamePopup", new Vector2(620, 90));
        bubble.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(620, 90), new Vector2(0, -800), new Vector2(0.5f, 1));
        var pill = Ui.Pill(bubble.Transform, "Pill", "Type a nickname first!", Icon.Info, Palette.Red, null, 90f, 620f);
        pill.RectTransform.Stretch();
        var player = bubble.AddComponent<ClipPlayer>();
        player.Add(UiClip.Create("Wrong")
            .SetActive("Pill", true, 0f)
            .PopIn("Pill", 0f, 0.25f)
            .Move("Pill", new Vector2(-18, 0), new Vector2(18, 0), 0.25f, 0.07f, ClipEase.InOutQuad)
            .Move("Pill", new Vector2(18, 0), new Vector2(-12, 0), 0.32f, 0.07f, ClipEase.InOutQuad)
            .Move("Pill", new Vector2(-12, 0), Vector2.Zero, 0.39f, 0.07f, ClipEase.InOutQuad)
            .Fade("Pill", 1f, 0f, 2.2f, 0.3f)
            .SetActive("Pill", false, 2.5f));
        pill.SetActive(false);
        return bubble;
    }

    private static (ClipPlayer, Label) BuildWelcomeToast(Transform root)
    {
        var toast = Ui.Box(root, "Welcome", new Vector2(900, 120));
        toast.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(900, 120), new Vector2(0, -230), new Vector2(0.5f, 1));
        var card = Ui.Card(toast.Transform, "Card", new Vector2(900, 120), Palette.Surface, 60f, 0.8f);
        card.RectTransform.Stretch();
        var star = Ui.Icon(card.Transform, Icon.Sparkle, 64f, Palette.Orange);
        star.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(64), new Vector2(40, 0), new Vector2(0, 0.5f));
        var text = Ui.Text(card.Transform, "Text", "", TypeScale.Body, Palette.Ink, Alignment.MiddleCenter, bold: true);
        text.Wrap = false;
        text.AutoFit = true;
        text.RectTransform.Stretch(120, 0, 40, 0);
        var player = toast.AddComponent<ClipPlayer>();
        player.Add(UiClip.Create(CustomizationScreenFlow.ToastClip)
            .SlideIn("Card", Vector2.Zero, new Vector2(0, 160), 0f, 0.35f, ClipEase.OutBack)
            .SlideOut("Card", Vector2.Zero, new Vector2(0, 160), 2.6f, 0.3f)
            .SetActive("", false, 2.95f));
        toast.SetActive(false);
        return (player, text);
    }

    /// <summary>The editor's panels arriving: the sheet rises, the panel pops, the column and the bar slide in.</summary>
    private static ClipPlayer AddScreenClips(SceneObject canvas)
    {
        var player = canvas.AddComponent<ClipPlayer>();
        player.Add(UiClip.Create(CustomizationScreenFlow.EditorInClip)
            .SlideIn("Sheet", new Vector2(0, -Metrics.RadiusPanel), new Vector2(0, -500), 0f, 0.4f)
            .SlideIn("ApplyBar", Vector2.Zero, new Vector2(0, -220), 0.1f, 0.35f)
            .PopIn("Panel", 0.18f, 0.3f)
            .SlideIn("Categories", CategoriesPosition, new Vector2(-240, 0), 0.12f, 0.35f)
            .SlideIn("Header", new Vector2(Metrics.Margin, -Metrics.Margin), new Vector2(0, 120), 0f, 0.35f));
        return player;
    }

    // ---- purchase effects ----

    private static void BuildEffects(BuyButtonsController panel)
    {
        var layer = Canvas.Create(BuyButtonsController.EffectsLayer, EffectsSortOrder);
        _ = layer;
        var actions = panel.Transform.Find("Actions")!;
        Effect(actions, BuyButtonsController.CoinsEffect, Icons.Get(Icon.Coin));
        Effect(actions, BuyButtonsController.ClipzyCoinsEffect, Icons.Get(Icon.ClipzyCoin));
    }

    private static void Effect(Transform under, string name, Sprite sprite)
    {
        var o = Ui.Box(under, name, new Vector2(10));
        o.AddComponent<LayoutElement>().IgnoreLayout = true;
        var emitter = o.AddComponent<ParticleEmitter>();
        emitter.Sprite = sprite;
        emitter.BurstCount = 26;
        emitter.Lifetime = new Vector2(0.7f, 1.1f);
        emitter.Speed = new Vector2(700f, 1400f);
        emitter.Direction = 90f;
        emitter.Spread = 140f;
        emitter.Gravity = 2600f;
        emitter.Size = new Vector2(56f, 84f);
        emitter.EndScale = 0.6f;
        emitter.EndColor = Color.White.WithAlpha(0f);
    }
}
