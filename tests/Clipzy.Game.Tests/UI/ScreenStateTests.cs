/*
 * Follows the main scene's screen state machine through taps, keys and direct calls on
 * CanvasController. The constructor loads the scene, then replaces the shell's hooks with fakes
 * that count or log, so a test can see which bars and subsystems a switch touches. Most checks
 * pair FrameState, the state the controller believes in, with the layers really shown, since the
 * two can differ on purpose. The later tests cover popups, the navigation bar and the feed that
 * live on these screens.
 */
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Scenes;
using Clipzy.Game.Social;
using Clipzy.Game.UI;

namespace Clipzy.Game.Tests.UI;

/// <summary>The main scene's screen switches, driven through the navigation bar as a player taps it.</summary>
public sealed class ScreenStateTests : IDisposable
{
    private readonly GameTestHost _t = new(catalogue: false, services: false);
    private readonly FakeBar _wallet = new();
    private readonly FakeBar _userInfo = new();
    private readonly List<string> _calls = new();

    public ScreenStateTests()
    {
        ClipzyGame.Install();
        SceneManager.Load(GameScenes.Main);
        _t.Host.Step();
        // The hooks are set after the load and its first frame, so calls made while the scene
        // opens are not counted and the counters start at zero.
        CanvasController.Instance!.Hooks.Wallet = _wallet;
        CanvasController.Instance!.Hooks.UserInfo = _userInfo;
        CanvasController.Instance!.Hooks.PrepareRecording = () => _calls.Add("prepare");
        CanvasController.Instance!.Hooks.RefreshProfile = () => _calls.Add("profile");
        CanvasController.Instance!.Hooks.SetCharacterActive = on => _calls.Add("character " + on);
        CanvasController.Instance!.Hooks.SetUserEnergyActive = on => _calls.Add("energy " + on);
        _t.Host.StepSeconds(1); // the opening overlay fades away
    }

    public void Dispose() => _t.Dispose();

    private static CanvasController Canvas => CanvasController.Instance!;

    /// <summary>
    /// Relies on each state having an object of the same name under Screens; a state without one
    /// would fail here on the null.
    /// </summary>
    private static UiLayer Layer(CanvasGroupState s) => SceneObject.FindByPath("Canvas/Screens/" + s)!.GetComponent<UiLayer>()!;

    /// <summary>
    /// Screens come back in the order of the enum's values, not in the order they were opened, and
    /// expected lists have to follow that.
    /// </summary>
    private static IEnumerable<CanvasGroupState> ShownScreens() =>
        Enum.GetValues<CanvasGroupState>().Where(s => Layer(s).Shown);

    private void Tap(string tab) => _t.Host.Tap("Canvas/Navigation/" + tab);

    [Fact]
    public void SceneOpensOnHomeWithOnlyItsLayersShown()
    {
        Assert.Equal(CanvasGroupState.HOME, Canvas.FrameState);
        Assert.Equal(new[] { CanvasGroupState.HOME }, ShownScreens());
        Assert.True(SceneObject.FindByPath("Canvas/Navigation")!.GetComponent<UiLayer>()!.Shown);
        Assert.False(SceneObject.FindByPath("Loader")!.ActiveSelf);
        foreach (var anchor in new[] { "Canvas/Hud/CashPlace", "Canvas/Hud/UserInfoPlace", "Canvas/Hud/EnergyPlace", "Canvas/ChangableItems", "Canvas/Effects" })
            Assert.NotNull(SceneObject.FindByPath(anchor));
    }

    /// <summary>
    /// The same button has two meanings, chosen by the current state: on HOME it goes to
    /// VIDEOPREPARING, on another screen such as SAVEVIDEO it goes back to HOME.
    /// </summary>
    [Fact]
    public void HomeButtonOpensRecordingOnHomeAndReturnsHomeElsewhere()
    {
        Tap("Home");
        Assert.Equal(CanvasGroupState.VIDEOPREPARING, Canvas.FrameState);
        Assert.Equal(new[] { "prepare" }, _calls);
        Assert.Equal(0, _wallet.Shows);

        Canvas.EnableCanvasSet(CanvasGroupState.SAVEVIDEO, () => { }, true);
        Canvas.Home();
        Assert.Equal(CanvasGroupState.HOME, Canvas.FrameState);
        // Neither bar was shown on the way into recording, so a count of one each comes from the
        // return home alone.
        Assert.Equal((1, 1), (_wallet.Shows, _userInfo.Shows));
        Assert.Equal(new[] { CanvasGroupState.HOME }, ShownScreens());
    }

    /// <summary>
    /// Coming from home the bars are already up and must not be shown again, hence 0; from the feed
    /// or the profile they have to be brought back once.
    /// </summary>
    [Theory]
    [InlineData("Global", 1)]
    [InlineData("Profile", 1)]
    [InlineData(null, 0)]
    public void LocationShowsTheBarsOnlyWhenComingFromTheFeedOrTheProfile(string? from, int shows)
    {
        if (from is not null) Tap(from);
        // Only what the second tap does is of interest, so the wallet count is taken as a
        // difference and the log is emptied. The user info count is not, so the first tap must not
        // show that bar at all.
        var walletBefore = _wallet.Shows;
        _calls.Clear();
        Tap("Location");
        Assert.Equal(CanvasGroupState.CHANGELOCATION, Canvas.FrameState);
        Assert.Equal((shows, shows), (_wallet.Shows - walletBefore, _userInfo.Shows));
        // The list is compared whole, so the character has to be switched off before the energy,
        // and each just once.
        Assert.Equal(new[] { "character False", "energy False" }, _calls);
        Assert.NotNull(SceneObject.FindByPath("Canvas/" + Prefab.LOCATION_CHOOSE));
    }

    [Fact]
    public void TabsSwitchScreens()
    {
        Tap("Global");
        Assert.Equal(CanvasGroupState.GLOBAL, Canvas.FrameState);
        Assert.Equal(new[] { CanvasGroupState.GLOBAL }, ShownScreens());
        Assert.Equal(1, _wallet.Hides); // the feed fills the screen

        Tap("Profile");
        Assert.Equal(CanvasGroupState.PROFILE, Canvas.FrameState);
        Assert.Contains("profile", _calls);
    }

    [Fact]
    public void EnergyComesOverTheCurrentScreen()
    {
        Tap("Global");
        // The last argument decides whether other screens close. With false, ENERGY is laid over
        // GLOBAL and both stay shown; with true, as below, the new screen replaces both.
        Canvas.EnableCanvasSet(CanvasGroupState.ENERGY, () => { }, false);
        Assert.Equal(new[] { CanvasGroupState.GLOBAL, CanvasGroupState.ENERGY }, ShownScreens());

        Canvas.EnableCanvasSet(CanvasGroupState.VIDEORECORDING, () => { }, true);
        Assert.Equal(new[] { CanvasGroupState.VIDEORECORDING }, ShownScreens());
        Assert.False(SceneObject.FindByPath("Canvas/Hud")!.GetComponent<UiLayer>()!.Shown);
    }

    /// <summary>
    /// The wheel hides the screen but leaves FrameState at HOME. A press of Home is therefore read
    /// as a press on the home screen and leads to VIDEOPREPARING.
    /// </summary>
    [Fact]
    public void FortuneWheelKeepsTheStateSoHomeActsAsOnTheScreenBefore()
    {
        Canvas.OpenFortuneWheel();
        Assert.Equal(CanvasGroupState.HOME, Canvas.FrameState);
        Assert.Empty(ShownScreens());
        Assert.NotNull(SceneObject.FindByPath("Canvas/" + Prefab.FORTUNE_WHEEL_PANEL));

        Canvas.Home();
        Assert.Equal(CanvasGroupState.VIDEOPREPARING, Canvas.FrameState);
    }

    [Fact]
    public void FinishCustomizationClearsTheChangeControlsAndGoesBackToChoosing()
    {
        var colliders = new List<bool>();
        CanvasController.Instance!.Hooks.SetDecorationCollidersActive = colliders.Add;
        var finish = Canvas.finishCustomize!;
        // The callback stands in for what a real caller does on entering this screen: it makes the
        // finish button visible, without which the tap below would have no target.
        Canvas.EnableCanvasSet(CanvasGroupState.CUSTOMIZELOCATION, () => finish.SetActive(true), true);
        var changable = SceneObject.FindByPath("Canvas/ChangableItems")!;
        // Three loose objects play the part of change controls; finishing must empty the container
        // but keep the container itself.
        for (int i = 0; i < 3; i++) new SceneObject("Change" + i, isUi: true).Transform.SetParent(changable.Transform);

        _t.Host.Tap("Canvas/FinishCustomize");
        Assert.False(finish.ActiveSelf);
        Assert.Equal(new[] { false }, colliders);
        Assert.Equal(0, changable.Transform.ChildCount);
        Assert.Equal(CanvasGroupState.CHANGELOCATION, Canvas.FrameState);
        Assert.NotNull(SceneObject.FindByPath("Canvas/" + Prefab.LOCATION_CHOOSE));
        Assert.Equal((1, 1), (_wallet.Shows, _userInfo.Shows));
    }

    /// <summary>
    /// Escape works from the top down: the first press takes only the popup and leaves the state at
    /// GLOBAL, and the second, with no popup left, goes home.
    /// </summary>
    [Fact]
    public void EscapeClosesThePopupThenLeavesTheScreen()
    {
        Tap("Global");
        PrefabsController.OpenUI(Prefab.MUSIC_PANEL);
        _t.Host.PressKey(Key.Escape);
        // The popup needs time to close before its object disappears.
        _t.Host.StepSeconds(0.5);
        Assert.Null(SceneObject.FindByPath("Canvas/" + Prefab.MUSIC_PANEL));
        Assert.Equal(CanvasGroupState.GLOBAL, Canvas.FrameState);

        _t.Host.PressKey(Key.Escape);
        Assert.Equal(CanvasGroupState.HOME, Canvas.FrameState);
    }

    [Fact]
    public void ClosingTheLocationStandInReturnsHome()
    {
        Tap("Location");
        // Tapping before the slide has ended could miss the close button, because a tap goes to
        // where the object is on screen.
        _t.Host.StepSeconds(0.5); // the chooser slides up
        _t.Host.Tap("Canvas/" + Prefab.LOCATION_CHOOSE + "/Sheet/Close");
        _t.Host.StepSeconds(0.5);
        Assert.Null(SceneObject.FindByPath("Canvas/" + Prefab.LOCATION_CHOOSE));
        Assert.Equal(CanvasGroupState.HOME, Canvas.FrameState);
        Assert.Contains("character True", _calls);
    }

    /// <summary>
    /// The test runs on finished screen rectangles, so it waits a second for opening and layout
    /// before comparing them.
    /// </summary>
    [Theory]
    [InlineData(Prefab.MUSIC_PANEL)]
    public void StandInKeepsItsTwoLineBlurbClearOfTheButton(string alias)
    {
        PrefabsController.OpenUI(alias);
        _t.Host.StepSeconds(1);
        var content = "Canvas/" + alias + "/Sheet/Content/";
        var blurb = SceneObject.FindByPath(content + "Blurb")!.RectTransform.ScreenRect;
        var ok = SceneObject.FindByPath(content + "Ok")!.RectTransform.ScreenRect;
        Assert.False(blurb.Overlaps(ok), $"blurb {blurb} runs under the button {ok}");
    }

    [Fact]
    public void NavigationBarSlidesOnItsClips()
    {
        var nav = SceneObject.FindByPath("Canvas/Navigation")!.RectTransform;
        NavigationPanelController.Hide();
        _t.Host.StepSeconds(0.5);
        // Hidden means lower than its own full height below the resting position, so no strip of
        // it is left at the bottom edge.
        Assert.True(nav.AnchoredPosition.Y < -Art.Metrics.NavigationHeight);
        NavigationPanelController.Show();
        _t.Host.StepSeconds(0.5);
        Assert.Equal(0f, nav.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void FeedFillsWithPostsWhenFirstOpened()
    {
        // The feed starts out empty and is filled by the first visit, so this check has to come
        // before the tap.
        Assert.Empty(GlobalFeedController.Instance!.Posts);
        Tap("Global");
        _t.Host.StepSeconds(1);
        var posts = GlobalFeedController.Instance!.Posts;
        Assert.Equal(GlobalFeedController.PostCount, posts.Count);
        Assert.All(posts, p => Assert.False(string.IsNullOrEmpty(p.nickname)));
        // Sorting the view counts again must change nothing, which proves the posts are ordered
        // from most to least viewed. Comparing counts instead of posts keeps ties from failing.
        Assert.Equal(posts.OrderByDescending(p => p.views).Select(p => p.views), posts.Select(p => p.views));
        // The first card has to show the first post, which ties the order on screen to the order
        // of the list.
        var views = SceneObject.FindByPath("Canvas/Screens/GLOBAL/Feed/List/Viewport/Content/Row0/Post0/Thumb/Views/Value")!.GetComponent<Label>()!;
        Assert.Equal(Clipzy.Game.Core.ListExtensions.ToShort(posts[0].views), views.Text);
    }

    [Fact]
    public void FeedOpensAPostOnATapAndScrollsOnADrag()
    {
        Tap("Global");
        _t.Host.StepSeconds(1);
        const string card = "Canvas/Screens/GLOBAL/Feed/List/Viewport/Content/Row0/Post1";
        _t.Host.Tap(card);
        var post = GlobalFeedController.Instance!.Posts[1];
        // The count is copied now because the post object is shared with the view and changes when
        // Like is tapped.
        var likes = post.likes;
        Assert.NotNull(SceneObject.FindByPath("Canvas/" + FeedPostView.Name));
        _t.Host.StepSeconds(0.5);
        _t.Host.Tap("Canvas/" + FeedPostView.Name + "/Sheet/Content/Like");
        Assert.Equal(likes + 1, post.likes);
        // The player's own like shows: the exact count while liked, the short form again once taken back.
        var count = SceneObject.FindByPath("Canvas/" + FeedPostView.Name + "/Sheet/Content/Like/Text")!.GetComponent<Label>()!;
        // The exact form makes a single like visible: 1,234 turning into 1,235 would be lost in a
        // shortened number.
        Assert.Equal((likes + 1).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), count.Text);
        _t.Host.Tap("Canvas/" + FeedPostView.Name + "/Sheet/Content/Like");
        Assert.Equal(likes, post.likes);
        Assert.Equal(Clipzy.Game.Core.ListExtensions.ToShort(likes), count.Text);
        _t.Host.PressKey(Key.Escape);
        _t.Host.StepSeconds(0.5);
        Assert.Null(SceneObject.FindByPath("Canvas/" + FeedPostView.Name));

        var start = SceneObject.FindByPath(card)!.RectTransform.ScreenRect.Center;
        var scroll = SceneObject.FindByPath("Canvas/Screens/GLOBAL/Feed/List")!.GetComponent<ScrollView>()!;
        // Twelve points, 20 apart, move the pointer 220 in all. Asking for more than 100 leaves
        // room for a start threshold.
        _t.Host.Drag(Enumerable.Range(0, 12).Select(i => start + new System.Numerics.Vector2(0, i * 20)));
        Assert.True(scroll.ScrollOffset.Y > 100);
        Assert.Null(SceneObject.FindByPath("Canvas/" + FeedPostView.Name)); // a drag is no tap
    }

    /// <summary>
    /// Records calls and does nothing else, so a test can tell a bar that was never told to show
    /// from one that was shown twice.
    /// </summary>
    private sealed class FakeBar : IShellBar
    {
        public int Shows, Hides;

        public void Show() => Shows++;

        public void Hide() => Hides++;
    }
}
