using Clipzy.Engine;
using Clipzy.Engine.Hosting;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Character.Customization;
using Clipzy.Game.Core;
using Clipzy.Game.Scenes;

namespace Clipzy.Game.Tests.Editor;

/// <summary>
/// The character editor opened on a booted player record in its own data folder. The record can be
/// prepared before the screen is built (coins, subscribers). Unless <c>firstRun</c> is asked for,
/// the player has passed the first-run nickname step, so the editor's controls are all shown.
/// </summary>
internal sealed class EditorScene : IDisposable
{
    public EditorScene(Action<User>? prepare = null, bool firstRun = false)
    {
        Game = new GameTestHost();
        ClipzyGame.Install();
        User = Game.BootRecord();
        User.tutorialsStatus.customizationPassed = !firstRun;
        prepare?.Invoke(User);
        SceneManager.Load(GameScenes.CharacterCustomization);
        Host.Step(2);
        WaitForTheEditor(Host);
    }

    /// <summary>Steps until the editor's opening cover is gone, as a player waits before tapping.</summary>
    public static void WaitForTheEditor(HeadlessHost host) =>
        Assert.True(host.StepUntil(() => SceneObject.Find("OpeningCover") is not { ActiveInHierarchy: true }, 5), "The editor's opening cover stayed up.");

    public GameTestHost Game { get; }

    public HeadlessHost Host => Game.Host;

    public User User { get; }

    public CharacterCustomizationController Screen => CharacterCustomizationController.Instance!;

    public BuyButtonsController Panel => Screen.buttonsController!;

    public CustomizationTutorialSystem Tutorial => SceneObject.FindComponent<CustomizationTutorialSystem>()!;

    /// <summary>Taps a category button of the column.</summary>
    public void Open(ItemCategory category) => Host.Tap("Canvas/Categories/" + category.Name);

    /// <summary>The shown tiles of the list, in order.</summary>
    public List<ItemButtonController> ShownTiles() => Screen.ItemsContent!.Children
        .Where(c => c.SceneObject.ActiveSelf)
        .Select(c => c.SceneObject.GetComponent<ItemButtonController>())
        .OfType<ItemButtonController>()
        .ToList();

    public ItemButtonController? TileOf(Item item) => Screen.ItemsContent!.Children
        .Select(c => c.SceneObject.GetComponent<ItemButtonController>())
        .FirstOrDefault(t => t is not null && t.myItem == item);

    /// <summary>Opens the item's category and taps its tile (in code, so tiles scrolled out of view work too).</summary>
    public void Select(Item item)
    {
        Open(ItemCategory.Of(item));
        var tile = TileOf(item) ?? throw new InvalidOperationException($"No tile for {item.id}.");
        tile.TapInCode();
        Host.Step();
    }

    /// <summary>Taps a control of the panel by its name under "Canvas/Panel/Actions".</summary>
    public void TapPanel(string name) => Host.Tap("Canvas/Panel/Actions/" + name);

    public bool Shown(string path) => SceneObject.FindByPath(path) is { ActiveInHierarchy: true };

    public int CountOwned(Item item) => User.itemReferences.Count(r => r.id == item.id);

    public static T FirstItem<T>(Func<T, bool> where) where T : Item => ItemsDB.Items.GetItems<T>().First(where);

    public void Dispose() => Game.Dispose();
}
