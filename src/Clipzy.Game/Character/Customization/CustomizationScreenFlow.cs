using System.Globalization;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;
using Clipzy.Game.Scenes;

namespace Clipzy.Game.Character.Customization;

/// <summary>
/// The editor's layout around its components: the editor's panels slide in when the screen opens
/// (or once the first-run nickname is confirmed), the open category is highlighted and titled,
/// a welcome greets the new nickname, and Apply leads on to the main scene.
/// </summary>
public sealed class CustomizationScreenFlow : Component
{
    public const string EditorInClip = "EditorIn";
    public const string ToastClip = "Toast";

    public CharacterCustomizationController? controller;
    public CustomizationTutorialSystem? tutorial;
    public SceneHelper? sceneHelper;
    public ClipPlayer? screenClips;
    public List<CategoryTile> categoryTiles = new();
    public Label? heading;
    public Label? headingCount;
    public ClipPlayer? welcomeToast;
    public Label? welcomeText;

    /// <summary>The turn slider: the back pieces are shown from behind, everything else from the front.</summary>
    public Slider? turnSlider;

    /// <summary>How far round the preview turns to show a back piece, in degrees.</summary>
    public const float BackViewDegrees = 150f;

    /// <summary>Degrees per second of that turn.</summary>
    public const float TurnSpeed = 420f;

    private float? _turnTo;

    private bool _seen;
    private bool _tutorialWasRunning;
    private bool _leaving;

    protected override void OnStart()
    {
        if (controller is not null)
        {
            controller.CategoryShown += OnCategoryShown;
            controller.ApplyButton?.OnClick.AddListener(LeaveToMain);
            if (controller.ShownCategory is { } shown) OnCategoryShown(shown);
        }
    }

    protected override void OnDestroy()
    {
        if (controller is not null) controller.CategoryShown -= OnCategoryShown;
    }

    protected override void OnUpdate()
    {
        TurnTowardsTarget();
        // The count under the heading follows purchases made with the list open.
        if (Time.FrameCount % 15 == 0 && controller?.ShownCategory is { } category) ShowCount(category);
        var running = tutorial?.IsRunning ?? false;
        if (!_seen)
        {
            // The first frame after every start hook: the nickname layer is up or the editor opens now.
            _seen = true;
            _tutorialWasRunning = running;
            if (!running) screenClips?.Play(EditorInClip);
            return;
        }
        if (_tutorialWasRunning && !running)
        {
            _tutorialWasRunning = false;
            RevealEditor();
        }
    }

    /// <summary>The nickname is confirmed: the editor's panels come back and the new name is greeted.</summary>
    private void RevealEditor()
    {
        foreach (var o in tutorial?.DisableOnTutorial ?? new List<SceneObject>()) o.SetActive(true);
        screenClips?.Play(EditorInClip);
        if (welcomeToast is not null && RuntimeDB.localUser is { } user)
        {
            if (welcomeText is not null)
                welcomeText.Text = user.userName.Trim().Length > 0 ? $"Nice to meet you, {user.userName}!" : "Nice to meet you, star!";
            welcomeToast.SceneObject.SetActive(true);
            welcomeToast.Play(ToastClip);
        }
    }

    // Stops as soon as the player takes the preview in hand.
    private void TurnTowardsTarget()
    {
        if (_turnTo is not { } target || turnSlider is null) return;
        if (Input.PointerPressed)
        {
            _turnTo = null;
            return;
        }
        var step = TurnSpeed * Time.DeltaTime;
        var value = turnSlider.Value;
        turnSlider.Value = Math.Abs(target - value) <= step ? target : value + Math.Sign(target - value) * step;
        if (turnSlider.Value == target) _turnTo = null;
    }

    private void OnCategoryShown(ItemCategory category)
    {
        var backView = category == ItemCategory.Wings;
        if (turnSlider is not null && (backView || Math.Abs(turnSlider.Value) >= BackViewDegrees - 1f))
            _turnTo = backView ? BackViewDegrees : 0f;
        foreach (var tile in categoryTiles) tile.SetSelected(tile.Category == category);
        if (heading is not null) heading.Text = category.Title;
        ShowCount(category);
    }

    private void ShowCount(ItemCategory category)
    {
        if (headingCount is null) return;
        // Count the tiles the list was built with: on the first run it leaves locked items out.
        var inCategory = category.ItemsIn(ItemsDB.Items).ToHashSet();
        var items = controller?.ItemsContent is { } content
            ? content.Children.Select(c => c.SceneObject.GetComponent<ItemButtonController>()?.myItem).OfType<Item>().Where(inCategory.Contains).ToList()
            : inCategory.ToList();
        var owned = items.Count(i => i.ExistInUser);
        var text = string.Format(CultureInfo.InvariantCulture, "{0} of {1} owned", owned, items.Count);
        if (headingCount.Text != text) headingCount.Text = text;
    }

    /// <summary>After Apply has saved the look, the main scene opens behind the loading overlay.</summary>
    private void LeaveToMain()
    {
        if (_leaving) return;
        _leaving = true;
        if (sceneHelper is not null) sceneHelper.LoadSceneAsyncByName(GameScenes.Main);
        else SceneManager.LoadAsync(GameScenes.Main);
    }
}
