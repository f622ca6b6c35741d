using System.Collections;
using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;
using Clipzy.Game.Scenes;

namespace Clipzy.Game.Character.Customization;

/// <summary>
/// Developer views of the editor ("--scene CharacterCustomization.Hats", "….Locked"): the real screen
/// for a player past the first run, opened on one category or with the panel in one state. The
/// changes they make to the player record stay in memory unless Done is pressed.
/// </summary>
public sealed class EditorShowcase : IDeveloperViews
{
    public const string Prefix = GameScenes.CharacterCustomization + ".";

    /// <summary>View name, its --help line, the category opened, and which of its items the panel shows (null: the equipped one).</summary>
    public static readonly IReadOnlyList<(string View, string Help, ItemCategory Category, Func<List<Item>, Item?>? Pick)> Showcases = new (string, string, ItemCategory, Func<List<Item>, Item?>?)[]
    {
        ("Body", "the editor on the body types", ItemCategory.Gender, null),
        ("SkinTone", "the editor on the skin tones", ItemCategory.SkinColor, null),
        ("Outfits", "the editor on the outfits", ItemCategory.Skin, null),
        ("Hair", "the editor on the hair styles", ItemCategory.Hair, null),
        ("Hats", "the editor on the hats", ItemCategory.Hats, null),
        ("Wings", "the editor on the back pieces", ItemCategory.Wings, null),
        ("Owned", "an owned item tried on, not worn", ItemCategory.Hair, items => items.FirstOrDefault(i => i.Reference is { equiped: false })),
        ("Buy", "an item for coins, with its buy panel", ItemCategory.Hats, items => items.FirstOrDefault(i => !i.ExistInUser && i.IsCostCoins && !i.unlockCondition.IsLocked)),
        ("BuyBoth", "an item for coins or clipzy coins", ItemCategory.Skin, items => items.FirstOrDefault(i => !i.ExistInUser && i.IsCostCoins && i.IsCostClipzyCoins && !i.unlockCondition.IsLocked)),
        ("Locked", "an item still locked, with its condition", ItemCategory.Skin, items => items.FirstOrDefault(i => !i.ExistInUser && i.unlockCondition.IsLocked)),
        ("Bought", "an item bought a moment after opening", ItemCategory.Hats, items => items.FirstOrDefault(i => !i.ExistInUser && i.IsCostCoins && !i.IsCostClipzyCoins && !i.unlockCondition.IsLocked)),
    };

    /// <summary>Seconds after opening at which a view's own step runs, so a screenshot a moment later catches it under way.</summary>
    public const float StepDelay = 2.4f;

    /// <summary>The first-run view with the nickname refused, whose record keeps its first-run flag.</summary>
    public const string WrongNicknameView = "WrongNickname";

    public IEnumerable<DeveloperView> Views =>
        Showcases.Select(s => new DeveloperView(Prefix + s.View, s.Help, scene => BuildShowcase(scene, s.View, s.Category, s.Pick)))
            .Append(new DeveloperView(Prefix + WrongNicknameView, "a first run with the nickname refused", scene =>
            {
                GameScenes.BuildCustomization(scene);
                new SceneObject("Showcase").AddComponent<WrongNicknameDirector>();
            }));

    private static void BuildShowcase(Scene scene, string view, ItemCategory category, Func<List<Item>, Item?>? pick)
    {
        GameScenes.BuildCustomization(scene);
        var director = new SceneObject("Showcase").AddComponent<ShowcaseDirector>();
        director.category = category;
        director.pick = pick;
        // "BuyBoth" needs the subscribers that open the late outfits; the others keep them locked.
        director.subscribers = view == "BuyBoth" ? 3000 : null;
        if (view == "Bought")
            director.step = (panel, item) =>
            {
                if (RuntimeDB.localUser is { } user) user.currency.Coins.Value = Math.Max(user.currency.Coins.Value, item.price.Coins.Value);
                panel.BuyItemCoins(item);
            };
    }
}

/// <summary>Opens one category and taps one tile once the editor has built its list.</summary>
internal sealed class ShowcaseDirector : Component
{
    public ItemCategory category = ItemCategory.Gender;
    public Func<List<Item>, Item?>? pick;
    public long? subscribers;
    public Action<BuyButtonsController, Item>? step;

    // Before any first frame, so the editor starts as it does for a player past the first run.
    protected override void OnCreate()
    {
        if (RuntimeDB.localUser is not { } user) return;
        user.tutorialsStatus.customizationPassed = true;
        if (subscribers is { } n) user.profile.subscribers.Value = n;
    }

    protected override void OnStart() => StartRoutine(Open());

    private IEnumerator Open()
    {
        yield return null;
        var controller = CharacterCustomizationController.Instance;
        if (controller?.CategoriesContent?.Find(category.Name)?.SceneObject.GetComponent<Engine.UI.Button>() is not { } button) yield break;
        button.OnClick.Invoke();
        if (pick?.Invoke(category.ItemsIn(ItemsDB.Items)) is not { } item || controller.ItemsContent is null) yield break;
        foreach (var child in controller.ItemsContent.Children)
            if (child.SceneObject.GetComponent<ItemButtonController>() is { } tile && tile.myItem == item && child.SceneObject.ActiveSelf)
                tile.TapInCode();
        if (step is null || controller.buttonsController is not { } panel) yield break;
        yield return Wait.Seconds(EditorShowcase.StepDelay);
        step(panel, item);
    }
}

/// <summary>Confirms an empty nickname on a first run, as a player tapping Continue too soon.</summary>
internal sealed class WrongNicknameDirector : Component
{
    protected override void OnCreate()
    {
        if (RuntimeDB.localUser is { } user) user.tutorialsStatus.customizationPassed = false;
    }

    protected override void OnStart() => StartRoutine(Refuse());

    private static IEnumerator Refuse()
    {
        yield return Wait.Seconds(EditorShowcase.StepDelay);
        SceneObject.FindComponent<CustomizationTutorialSystem>()?.FinishTutorial();
    }
}
