/*
 * Boots the game, loads the main scene and uses its home screen as a player would, by dragging
 * strokes and tapping buttons found by path. Results are read from the scene's shared instances:
 * SwipeManager for capture, MotionController for the dancer and SwipeImage for the picture. The
 * animator and picture tables are static, so they are withdrawn before and after each test and
 * published before the scene loads.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Game.Character;
using Clipzy.Game.Dance;
using Clipzy.Game.Scenes;

namespace Clipzy.Game.Tests.Dance;

/// <summary>The home screen of the main scene: draw a figure in the open and the character dances it.</summary>
public sealed class PracticeCornerTests : IDisposable
{
    private readonly GameTestHost _t = new();

    public PracticeCornerTests()
    {
        AnimatorTriggersDB.Unpublish();
        SwipeImagesDB.Unpublish();
        _t.BootRecord();
        ClipzyGame.Install();
        DanceTablePublisher.Publish();
        SceneManager.Load(GameScenes.Main);
        _t.Host.StepSeconds(1); // the opening overlay fades away
    }

    public void Dispose()
    {
        _t.Dispose();
        AnimatorTriggersDB.Unpublish();
        SwipeImagesDB.Unpublish();
    }

    /// <summary>A mouse-drawn figure from an unseen seed, fitted into the open middle of the home screen.</summary>
    private static List<Vector2> InTheOpen(string figure) => DanceScene.Fitted(figure, new Vector2(270, 560), 220f);

    [Fact]
    public void A_circle_drawn_on_the_home_screen_makes_the_character_twirl_under_its_picture()
    {
        var capture = SwipeManager.GetInstance()!;
        var dancer = MotionController.Instance!;
        Assert.True(capture.isEnabled);
        Assert.NotNull(dancer.Animator);

        _t.Host.Drag(InTheOpen("Circle"));
        _t.Host.Step(2);

        Assert.Equal(DanceMoves.Twirl, dancer.Animator!.CurrentStateName);
        var picture = SwipeImage.GetInstance()!;
        Assert.True(picture.Anim!.IsPlayingClip(SwipeImage.ENABLE_CLIP));
        Assert.Equal("Circle", picture.FigureImage!.Sprite?.Name);
        Assert.Empty(_t.Errors);
    }

    [Fact]
    public void Capture_is_on_only_while_the_home_screen_is_shown()
    {
        var capture = SwipeManager.GetInstance()!;
        _t.Host.Tap("Canvas/Navigation/Profile");
        Assert.False(capture.isEnabled);

        _t.Host.Drag(InTheOpen("Circle"));
        Assert.NotEqual(DanceMoves.Twirl, MotionController.Instance!.Animator!.CurrentStateName);

        // The test never enables capture itself; navigating back must do it.
        _t.Host.Tap("Canvas/Navigation/Home");
        Assert.True(capture.isEnabled);
    }

    [Fact]
    public void The_hints_of_moves_not_owned_carry_a_lock_until_the_move_is_bought()
    {
        const string content = "Canvas/Screens/HOME/PracticeCorner/Strip/Figures/Viewport/Content/";
        // Looks the lock up afresh on each call. It must be found even while inactive, since a
        // hidden lock is the expected result for owned moves.
        SceneObject Lock(string figure) => SceneObject.FindByPath(content + figure + "/Lock")!;
        var owned = FigureOutlines.Names.Where(MotionController.OwnsMoveFor).ToList();
        Assert.Equal(3, owned.Count); // a new player's three moves
        // Checks both directions: owned figures must hide the lock and the others must show it.
        foreach (var figure in FigureOutlines.Names) Assert.Equal(!owned.Contains(figure), Lock(figure).ActiveSelf);

        // The item is matched by the figure's name, and First throws if none matches. The trip to
        // Profile and back shows the home screen again before the lock is read.
        Clipzy.Game.Catalogue.ItemsDB.Instance!.swipes.First(m => m.triggerName == "Star").AddToUser();
        _t.Host.Tap("Canvas/Navigation/Profile");
        _t.Host.Tap("Canvas/Navigation/Home");
        Assert.False(Lock("Star").ActiveSelf);
    }

    [Fact]
    public void A_hint_button_on_the_home_screen_shows_the_figure_and_the_character_dances_it()
    {
        _t.Host.Tap("Canvas/Screens/HOME/PracticeCorner/Strip/Figures/Viewport/Content/Triangle");
        var board = SceneObject.FindByPath("Canvas/Screens/HOME/PracticeCorner/Board")!;
        Assert.True(board.ActiveSelf);
        // Four seconds must cover both the drawing and the move that waits for it; a longer
        // Triangle clip would need more.
        _t.Host.StepSeconds(4);
        Assert.Equal(DanceMoves.Robot, MotionController.Instance!.Animator!.CurrentStateName);
    }
}
