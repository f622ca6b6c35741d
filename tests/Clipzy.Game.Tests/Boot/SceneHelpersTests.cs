/*
 * Drives two scene components, EditorHelper and SceneHelper, by attaching them to objects built in
 * code and calling their methods directly. Each test opens its own GameTestHost before creating
 * objects and disposes it at the end. Effects that happen inside the call are asserted straight
 * away, while those that need frames are asserted after the host has been stepped.
 */
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Game.Core;
using Clipzy.Game.UI;

namespace Clipzy.Game.Tests.Boot;

public class SceneHelpersTests
{
    [Fact]
    public void AnimationSwitchAlternatesBetweenItsTwoClips()
    {
        using var t = new GameTestHost();
        var o = new SceneObject("Panel", isUi: true);
        var player = o.AddComponent<ClipPlayer>();
        player.Add(UiClip.Create("Open").Scale("", 0, 1, 0, 1f));
        player.Add(UiClip.Create("Close").Scale("", 1, 0, 0, 1f));
        var helper = o.AddComponent<EditorHelper>();
        var played = new List<string?>();
        // Three calls cover the full cycle: with nothing playing the first name is chosen, then
        // the second, then the list wraps. CurrentClip is read with no frame in between, so the
        // switch must happen inside the call, and the space after the comma must not end up in the
        // clip name.
        for (int i = 0; i < 3; i++)
        {
            helper.AnimationSwitch("Open, Close");
            played.Add(player.CurrentClip);
        }
        Assert.Equal(new[] { "Open", "Close", "Open" }, played);
    }

    [Fact]
    public void APersistentHelperWhoseTagIsTakenRemovesItselfOnItsFirstFrame()
    {
        using var t = new GameTestHost();
        var first = new SceneObject("Music") { Tag = "Music" };
        first.AddComponent<EditorHelper>().DDOL = true;
        t.Host.Step();
        Assert.Same(SceneManager.PersistentScene, first.Scene);

        // Created after the first object has moved to the persistent scene, so the tag is already
        // taken when this helper gets its first frame. The order decides which of the two
        // survives.
        var second = new SceneObject("Music") { Tag = "Music" };
        second.AddComponent<EditorHelper>().DDOL = true;
        t.Host.Step(2);
        Assert.True(second.IsDestroyed);
        Assert.False(first.IsDestroyed);
    }

    [Fact]
    public void LoadingButtonsSwapTheirContentForTheLoader()
    {
        using var t = new GameTestHost();
        var button = new SceneObject("Buy", isUi: true);
        var b = button.AddComponent<Clipzy.Engine.UI.Button>();
        var label = new SceneObject("Label", isUi: true);
        label.Transform.SetParent(button.Transform);
        var loader = new SceneObject("Loader", isUi: true);
        loader.Transform.SetParent(button.Transform);
        loader.SetActive(false);
        var helper = button.AddComponent<EditorHelper>();

        helper.ButtonLoadingStart();
        Assert.False(label.ActiveSelf);
        Assert.True(loader.ActiveSelf);
        Assert.False(b.Interactable);

        helper.ButtonLoadingStop();
        Assert.True(label.ActiveSelf);
        Assert.False(loader.ActiveSelf);
        Assert.True(b.Interactable);
    }

    [Fact]
    public void SceneHelperPutsUpTheLoadingOverlayBeforeSwitching()
    {
        using var t = new GameTestHost();
        ClipzyGame.Install();
        PrefabsController.CreateDefault();
        t.Host.Step();
        var helper = new SceneObject("Switch").AddComponent<SceneHelper>();
        helper.LoadSceneAsyncByName("Main");
        // Checked before any frame runs, so the overlay must exist when the call returns. The
        // prefix match tolerates an instance name longer than the prefab's.
        Assert.Contains(SceneObject.AllObjects(), o => o.Name.StartsWith(Prefab.LOADING_CANVAS, StringComparison.Ordinal));
        t.Host.StepSeconds(0.2);
        Assert.NotNull(SceneManager.GetSceneByName("Main"));
    }

    [Theory]
    [InlineData("https://clipzy.example/help", true)]
    [InlineData("http://clipzy.example", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("; rm -rf ~", false)]
    public void OnlyWebLinksAreHandedToTheSystem(string url, bool opened)
    {
        using var t = new GameTestHost();
        var handed = new List<Uri>();
        Application.UrlOpener = u => { handed.Add(u); return true; };
        try
        {
            new SceneObject("Link").AddComponent<EditorHelper>().OpenURL(url);
        }
        finally { Application.UrlOpener = null; }
        Assert.Equal(opened, handed.Count == 1);
    }
}
