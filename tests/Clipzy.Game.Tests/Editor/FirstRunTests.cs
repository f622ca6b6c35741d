/*
 * Follows the nickname step from whole game launches down to the text rules behind it. Launch
 * boots the full game on a given data folder, so two launches in a row show what the first one
 * saved. The screen tests open the editor with firstRun set and type into the live field, while
 * the theories call CleanNickname and NicknamePreview.For directly. Together they tie the rule to
 * its effects: what cleaning leaves is what gets saved, previewed or refused.
 */
using Clipzy.Engine;
using Clipzy.Engine.Hosting;
using Clipzy.Engine.Storage;
using Clipzy.Engine.UI;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Character.Customization;
using Clipzy.Game.Core;
using Clipzy.Game.Scenes;

namespace Clipzy.Game.Tests.Editor;

/// <summary>The first run through the editor: the nickname step, Done, and the next launch.</summary>
public class FirstRunTests
{
    /// <summary>One launch of the whole game on a data folder kept between launches, three seconds in.</summary>
    private sealed class Launch : IDisposable
    {
        private readonly GameTestHost _game;

        public Launch(string dataDir)
        {
            // The seed is fixed so that launches repeat. The host is created before
            // ClipzyGame.Start, which then boots the game on it.
            _game = new GameTestHost(seed: 7, catalogue: false, services: false, dataDir: dataDir);
            ClipzyGame.Start();
            // Three seconds of game time let the start reach its first scene, which the tests
            // query right after construction.
            Host.StepSeconds(3);
        }

        public HeadlessHost Host => _game.Host;

        public bool Opened(string scene) => _game.Loaded(scene) is not null;

        public void Dispose() => _game.Dispose();
    }

    /// <summary>
    /// Gives false for a missing object as well as for an inactive one, so a negative check says
    /// only that nothing is visible at that path.
    /// </summary>
    private static bool Shown(string path) => SceneObject.FindByPath(path) is { ActiveInHierarchy: true };

    [Fact]
    public void ANewPlayerNamesTheStarSavesTheFlagLeavesWithDoneAndTheNextLaunchOpensMain()
    {
        // A fresh name for each run guarantees that the first launch finds no earlier record and
        // is treated as a new player.
        var dir = Path.Combine(Path.GetTempPath(), "clipzy-editor-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new Launch(dir))
            {
                Assert.True(first.Opened(GameScenes.CharacterCustomization));
                var tutorial = SceneObject.FindComponent<CustomizationTutorialSystem>()!;
                Assert.True(tutorial.IsRunning);
                Assert.False(Shown("Canvas/Sheet"));
                Assert.False(Shown("Canvas/ApplyBar"));
                Assert.False(Shown("Canvas/Header/Subtitle"));

                // An empty entry is refused with the pop-up and changes nothing.
                first.Host.Tap("Canvas/Tutorial/Card/Content/Continue");
                Assert.True(Shown("Canvas/Tutorial/Card/Content/WrongNicknamePopup/Pill"));
                Assert.False(KeyValueStore.HasKey(RuntimeDB.USER_KEY));

                first.Host.Tap("Canvas/Tutorial/Card/Content/InputRow/InputField");
                // Mixed case and the exclamation mark exercise the cleaning on the way to the
                // record: the name is stored in lower case and without the mark.
                first.Host.Type("Star_Girl.99!");
                first.Host.Tap("Canvas/Tutorial/Card/Content/Continue");

                Assert.Equal("star_girl.99", RuntimeDB.localUser.userName);
                Assert.True(RuntimeDB.localUser.tutorialsStatus.customizationPassed);
                // Looks at the raw stored text, so the flag's name in the JSON is part of what
                // this test holds fixed.
                Assert.Contains("\"customizationPassed\":true", KeyValueStore.GetString(RuntimeDB.USER_KEY));
                // The flag is saved by the tap itself, but the layer is only checked as closed,
                // and the editor's controls as shown, after one more step.
                first.Host.Step();
                Assert.False(tutorial.IsRunning);
                Assert.True(Shown("Canvas/Sheet"));
                Assert.True(Shown("Canvas/Header/Subtitle"));
                Assert.True(Shown("Canvas/ApplyBar/Apply"));

                first.Host.Tap("Canvas/ApplyBar/Apply");
                first.Host.StepSeconds(0.2);
                Assert.True(first.Opened(GameScenes.Main));
            }

            // The first launch has been disposed by the end of its block, so this one knows the
            // player only through the folder they share.
            using var next = new Launch(dir);
            Assert.True(next.Opened(GameScenes.Main));
            Assert.False(next.Opened(GameScenes.CharacterCustomization));
            Assert.Equal("star_girl.99", RuntimeDB.localUser.userName);

            // Main's wardrobe control opens the editor again, without the nickname step.
            next.Host.StepSeconds(1);
            next.Host.Tap("Canvas/Screens/HOME/HomeRail/" + CustomizationModule.WardrobeButtonName);
            next.Host.StepSeconds(0.2);
            EditorScene.WaitForTheEditor(next.Host);
            Assert.True(next.Opened(GameScenes.CharacterCustomization));
            Assert.False(SceneObject.FindComponent<CustomizationTutorialSystem>()!.IsRunning);

            // So does the navigation bar's Style tab.
            next.Host.Tap("Canvas/ApplyBar/Apply");
            next.Host.StepSeconds(2);
            // Confirms that the editor has really gone, so the instance found after the Style tab
            // must belong to a newly opened one.
            Assert.Null(CharacterCustomizationController.Instance);
            next.Host.Tap("Canvas/Navigation/Person");
            next.Host.StepSeconds(0.2);
            Assert.NotNull(CharacterCustomizationController.Instance);
        }
        finally
        {
            // The second launch is disposed when the try block ends, before this runs, so the game
            // no longer uses the folder. A folder that still cannot be deleted does not fail the
            // test.
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Characters outside the set are dropped, not replaced: the ë and the hyphen vanish, giving
    /// "zo dancequeen". Spaces are kept, so three blanks survive the cleaning and have to be
    /// refused elsewhere.
    /// </summary>
    [Theory]
    [InlineData("Star_Girl.99!", "star_girl.99")]
    [InlineData("!!!", "")]
    [InlineData("   ", "   ")]
    [InlineData("Zoë Dance-Queen", "zo dancequeen")]
    public void TheNicknameKeepsOnlyLowerCaseLettersDigitsSpacesUnderscoresAndDots(string typed, string userName) =>
        Assert.Equal(userName, CustomizationTutorialSystem.CleanNickname(typed));

    [Theory]
    [InlineData("", "", "0/15", false)]
    [InlineData("José", "@jos", "4/15", false)]
    [InlineData("Star Girl.99!", "@star girl.99", "13/15", false)]
    [InlineData("!!!", NicknamePreview.AllowedCharacters, "3/15", true)]
    [InlineData("   ", NicknamePreview.NoNickname, "3/15", true)]
    [InlineData("★★", NicknamePreview.AllowedCharacters, "2/15", true)]
    public void ThePreviewShowsTheNameAsItWillAppearAndTheCount(string typed, string line, string count, bool refused) =>
        Assert.Equal(new NicknamePreview(line, count, refused), NicknamePreview.For(typed));

    [Fact]
    public void ThePreviewFollowsTypingAndARefusalSaysWhichCharactersAreAllowed()
    {
        using var e = new EditorScene(firstRun: true);
        e.Host.Tap("Canvas/Tutorial/Card/Content/InputRow/InputField");
        e.Host.Type("José");
        e.Host.Step();
        Assert.Equal("@jos", e.Tutorial.PreviewText!.Text);
        Assert.Equal("4/15", e.Tutorial.CountText!.Text);

        // Fifteen more characters follow the four already there, and the field stops at 15 in
        // total, so the count never passes its limit.
        e.Host.Type("!!!!!!!!!!!!!!!");
        e.Host.Step();
        Assert.Equal("15/15", e.Tutorial.CountText!.Text);

        // Setting the text directly replaces the long entry, and nothing in the new one survives
        // cleaning, so the preview turns into the list of allowed characters.
        e.Tutorial.InputField!.Text = "!!!";
        e.Host.Step();
        Assert.Equal(NicknamePreview.AllowedCharacters, e.Tutorial.PreviewText!.Text);
        e.Host.Tap("Canvas/Tutorial/Card/Content/Continue");
        Assert.Equal(NicknamePreview.AllowedCharacters, e.Tutorial.WrongNicknameText!.Text);
        // An empty field previews as an empty line, yet Continue still refuses it, with the
        // message for a missing name and not the one about characters.
        e.Tutorial.InputField!.Text = "";
        e.Host.Tap("Canvas/Tutorial/Card/Content/Continue");
        Assert.Equal(NicknamePreview.NoNickname, e.Tutorial.WrongNicknameText!.Text);
    }

    /// <summary>
    /// The cases fail in different ways: only punctuation, only blanks, which cleaning keeps, and
    /// capitals and symbols outside the plain letters.
    /// </summary>
    [Theory]
    [InlineData("!!!")]
    [InlineData("   ")]
    [InlineData("ÉÜ★")]
    public void AnEntryThatCleansToNoNameIsRefusedLikeAnEmptyOne(string typed)
    {
        using var e = new EditorScene(firstRun: true);
        e.Host.Tap("Canvas/Tutorial/Card/Content/InputRow/InputField");
        e.Host.Type(typed);
        e.Host.Tap("Canvas/Tutorial/Card/Content/Continue");
        Assert.True(Shown("Canvas/Tutorial/Card/Content/WrongNicknamePopup/Pill"));
        Assert.True(e.Tutorial.IsRunning);
        Assert.False(RuntimeDB.localUser.tutorialsStatus.customizationPassed);
        // "Test" is the name in the booted record. A refusal must leave it alone and not overwrite
        // it with the cleaned, empty entry.
        Assert.Equal("Test", RuntimeDB.localUser.userName);
    }

    [Fact]
    public void ARandomNicknameReplacesTheTypedOneAndTheLimitIsFifteenCharacters()
    {
        using var e = new EditorScene(firstRun: true);
        var input = e.Tutorial.InputField!;
        Assert.Equal(15, input.CharacterLimit);
        e.Host.Tap("Canvas/Tutorial/Card/Content/InputRow/InputField");
        e.Host.Type("abcdefghijklmnopqrstuvwxyz");
        // Of the 26 letters typed, the first 15 stay, a to o. Extra characters are dropped at the
        // end and do not push out earlier ones.
        Assert.Equal("abcdefghijklmno", input.Text);
        e.Host.Tap("Canvas/Tutorial/Card/Content/InputRow/RandomName");
        Assert.NotEqual("abcdefghijklmno", input.Text);
        Assert.NotEmpty(input.Text);
    }

    [Fact]
    public void WithTheStepSwitchedOffTheLayerNeverShowsEvenOnAFirstRun()
    {
        using var game = new GameTestHost();
        var user = game.BootRecord();
        var o = new SceneObject("Tutorial", isUi: true);
        var layer = o.AddComponent<UiLayer>();
        var tutorial = o.AddComponent<CustomizationTutorialSystem>();
        // The layer and the switch are set after the component is added but before the first step,
        // so they have to be read during that step.
        tutorial.TutorialCanvas = layer;
        tutorial.debugEnabled = false;
        game.Host.Step();
        Assert.False(layer.Shown);
        // Switching the step off only hides it. It does not count as passing, so the record still
        // marks the player as new.
        Assert.False(user.tutorialsStatus.customizationPassed);
    }
}
