/*
 * Feeds figures to the motion controller of a DanceScene and checks the character's state, the
 * pop-up picture and the list of timed nodes. Most tests call OnFigure or OnMove directly, while
 * the first also draws a stroke through the capture. Between StartRecord and EndRecord each
 * accepted move closes the running node and opens another, starting from an idle one, and a move
 * whose clip ends adds an idle node. Simulated time moves only when a test steps the host, so
 * durations can be predicted.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Game.Character;
using Clipzy.Game.Dance;

namespace Clipzy.Game.Tests.Dance;

/// <summary>Figures to dance moves, and the timed pattern written while a video is recorded.</summary>
public sealed class MotionControllerTests : IDisposable
{
    /// <summary>
    /// One host step in seconds; turns step counts into expected durations and tolerances.
    /// </summary>
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Taken from the clip itself, so the expected times follow if the clip's length changes.
    /// </summary>
    private static readonly float TwirlLength = CharacterClips.Get(DanceMoves.Twirl).Length;

    // A new player owns the first three moves of the catalogue: Circle, Triangle and Lightbolt.
    private static readonly SwipeFigure Circle = Figure("Circle");
    private static readonly SwipeFigure Triangle = Figure("Triangle");
    private static readonly SwipeFigure Star = Figure("Star");

    /// <summary>
    /// The model answers index 0, Circle, whatever the stroke looks like. The character must be
    /// requested, because Controller and Animator below rely on it being there.
    /// </summary>
    private readonly DanceScene _s = new(model: DanceScene.Always(0), character: true);

    public void Dispose() => _s.Dispose();

    private MotionController Controller => _s.Controller!;

    private StateAnimator Animator => _s.Animator!;

    private static SwipeFigure Figure(string name) => new(SwipeFigure.IndexOf(name), 100f) { rectangle = new Rect(100, 200, 300, 240) };

    /// <summary>
    /// Copies the nodes into value tuples, so two snapshots compare by content and a later change
    /// to the pattern cannot alter an earlier one.
    /// </summary>
    private List<(string Trigger, float Duration, float TimeCode)> Nodes() =>
        Controller.motionAnimation.nodes.Select(n => (n.triggerName, n.duration, n.timeCode)).ToList();

    [Fact]
    public void The_controller_greets_and_listens_to_the_capture()
    {
        Assert.Equal(MotionController.HELLO_STATE, Animator.CurrentStateName);
        Assert.Same(Controller, MotionController.Instance);
        Assert.True(MotionController.OwnsMoveFor("Circle"));
        Assert.False(MotionController.OwnsMoveFor("Star"));

        // The whole way: a stroke drawn with the pointer makes the character twirl and shows the circle's picture.
        _s.Draw(DanceScene.Arc(15, new Vector2(200, 400)));
        _s.Host.Step(2);
        Assert.Equal(DanceMoves.Twirl, Animator.CurrentStateName);
        Assert.True(_s.PictureClips.IsPlayingClip(SwipeImage.ENABLE_CLIP));
        Assert.Equal("Circle", _s.Picture.FigureImage!.Sprite?.Name);
    }

    [Fact]
    public void A_recording_without_figures_is_one_idle_spell()
    {
        Controller.StartRecord();
        _s.Host.StepSeconds(3);
        Controller.EndRecord();

        var node = Assert.Single(Nodes());
        Assert.Equal(MotionAnimation.IDLE_STATE, node.Trigger);
        Assert.Equal(0f, node.TimeCode);
        Assert.Equal(3f, node.Duration, 3);
        Assert.Equal(0, Controller.motionAnimation.GetNotIdleNodesCount());
    }

    [Fact]
    public void A_move_whose_clip_ends_returns_to_idle_and_the_nodes_tile_the_recording()
    {
        Controller.StartRecord();
        _s.Host.StepSeconds(0.5);
        Controller.OnFigure(Circle);
        // Runs one second past the clip, leaving room for the return to idle and a closing idle
        // node.
        _s.Host.StepSeconds(TwirlLength + 1);
        Controller.EndRecord();

        var nodes = Nodes();
        Assert.Equal(new[] { "NewIdle", DanceMoves.Twirl, "NewIdle" }, nodes.Select(n => n.Trigger));
        Assert.Equal(0.5f, nodes[0].Duration, 3);
        // The idle return waits for the clip to start (a frame) and then for its length.
        Assert.InRange(nodes[1].Duration, TwirlLength, TwirlLength + 3 * Frame);
        Assert.Equal(0f, nodes[0].TimeCode);
        Assert.Equal(nodes[0].Duration, nodes[1].TimeCode, 4);
        Assert.Equal(nodes[0].Duration + nodes[1].Duration, nodes[2].TimeCode, 4);
        Assert.Equal(0.5f + TwirlLength + 1, Controller.motionAnimation.GetDuration(), 1);
        Assert.Equal(1, Controller.motionAnimation.GetNotIdleNodesCount());
        Assert.Equal(DanceMoves.NewIdle, Animator.CurrentStateName);
    }

    [Fact]
    public void Two_quick_figures_make_the_first_move_last_exactly_until_the_second()
    {
        Controller.StartRecord();
        // No step separates this from StartRecord, so the opening idle node is kept with a
        // duration of 0.
        Controller.OnFigure(Circle);
        _s.Host.Step(30);
        Controller.OnFigure(Triangle);
        _s.Host.Step(2);
        Assert.Equal(DanceMoves.Robot, Animator.CurrentStateName);
        Controller.EndRecord();

        var nodes = Nodes();
        Assert.Equal(new[] { "NewIdle", DanceMoves.Twirl, DanceMoves.Robot }, nodes.Select(n => n.Trigger));
        Assert.Equal(0f, nodes[0].Duration);
        // 30 steps of 1/60 s make 0.5 s, well before the twirl's own end, so the second figure
        // sets this duration.
        Assert.Equal(30 * Frame, nodes[1].Duration, 4);
    }

    [Fact]
    public void A_later_move_leaves_the_earlier_moves_idle_return_to_end_on_time()
    {
        Controller.StartRecord();
        // OnMove takes the trigger itself, so no figure or ownership is involved.
        Controller.OnMove(DanceMoves.Twirl);
        _s.Host.StepSeconds(0.3);
        Controller.OnMove(DanceMoves.Shuffle); // loops, so it would stay until the next figure
        // Total time is now TwirlLength + 0.3 s. The return is due at most three frames (0.05 s)
        // after TwirlLength, so it has already happened.
        _s.Host.StepSeconds(TwirlLength);
        Assert.Equal(DanceMoves.NewIdle, Animator.CurrentStateName);
        Controller.EndRecord();

        var nodes = Nodes();
        Assert.Equal(new[] { "NewIdle", DanceMoves.Twirl, DanceMoves.Shuffle, "NewIdle" }, nodes.Select(n => n.Trigger));
        Assert.Equal(0.3f, nodes[1].Duration, 3);
        // The twirl's return came when its clip ended, counted from when the twirl started playing.
        Assert.InRange(nodes[1].Duration + nodes[2].Duration, TwirlLength, TwirlLength + 3 * Frame);
    }

    [Fact]
    public void The_pattern_is_final_once_the_recording_stops()
    {
        Controller.StartRecord();
        _s.Host.StepSeconds(0.25);
        Controller.OnFigure(Circle);
        _s.Host.StepSeconds(0.5);
        Controller.EndRecord();
        // Keeps both the object and a copy of its contents: the checks below need the same
        // instance with unchanged nodes.
        var handed = Controller.motionAnimation;
        var before = Nodes();

        // The twirl's idle return comes after the stop, and the player goes on dancing.
        _s.Host.StepSeconds(TwirlLength + 0.5);
        Controller.OnFigure(Triangle);
        _s.Host.StepSeconds(0.5);

        Assert.Same(handed, Controller.motionAnimation);
        Assert.Equal(before, Nodes());
        Assert.Equal(DanceMoves.Twirl, before[^1].Trigger);
        // The last node is cut at the 0.5 s between the figure and EndRecord, not stretched to the
        // clip's end.
        Assert.Equal(0.5f, before[^1].Duration, 3);
    }

    [Fact]
    public void A_figure_the_player_cannot_dance_moves_nothing_and_only_shows_its_locked_picture()
    {
        Controller.StartRecord();
        _s.Host.Step(3);
        var state = Animator.CurrentStateName;

        Controller.OnFigure(Star);                      // a move the player does not own
        Controller.OnFigure(new SwipeFigure(-1, 0f));   // "None" has no move
        _s.Host.Step(3);

        Assert.Equal(state, Animator.CurrentStateName);
        Assert.True(_s.Picture.ShowsLocked);
        // "None" came after Star, yet Star's picture is still up, so a figure without a move does
        // not replace it.
        Assert.Equal("Star", _s.Picture.FigureImage!.Sprite?.Name);
        Controller.EndRecord();
        // Neither figure opened a node; only the opening idle spell remains.
        Assert.Single(Nodes());
    }

    [Fact]
    public void A_set_figure_is_the_only_one_accepted_and_needs_no_ownership()
    {
        // With curSwipe set, Circle is refused although the player owns it, and Three is accepted
        // although it is not among the three owned moves.
        Controller.curSwipe = "Three";
        Controller.OnFigure(Circle);
        _s.Host.Step(2);
        Assert.NotEqual(DanceMoves.Twirl, Animator.CurrentStateName);

        Controller.OnFigure(Figure("Three"));
        // Two clip lengths tell a loop from a single play: a move that ends would be back at idle
        // by now.
        _s.Host.StepSeconds(CharacterClips.Get(DanceMoves.Shuffle).Length * 2);
        // The shuffle loops, so it stays until the next figure.
        Assert.Equal(DanceMoves.Shuffle, Animator.CurrentStateName);
    }

    [Fact]
    public void Returning_to_idle_is_at_once_and_leaves_playback()
    {
        Controller.OnFigure(Circle);
        _s.Host.Step(2);
        // Puts the animator in playback and disables it, so the call below has both to undo. No
        // step follows, which is what proves the return is immediate.
        Animator.StartPlayback();
        Animator.Enabled = false;

        Controller.ReturnIdleState();

        Assert.Equal(DanceMoves.NewIdle, Animator.CurrentStateName);
        Assert.False(Animator.IsInPlayback);
        Assert.True(Animator.Enabled);
    }

    [Fact]
    public void The_picture_pops_up_over_the_stroke_and_an_empty_one_is_reported()
    {
        var sprite = _s.Picture.FigureImage!;
        // A null sprite logs NULL_SPRITE and starts no clip, but the image is still moved.
        _s.Picture.SetFigureImage(null, new Rect(100, 100, 200, 200));
        Assert.Contains(SwipeImage.NULL_SPRITE, _s.T.Errors);
        Assert.False(_s.PictureClips.IsPlaying);
        // Placed at the stroke's centre all the same: screen (200, 200) is canvas (400, 400) from the middle of the screen.
        Assert.Equal(new Vector2(400 - 540, 400 - 960), sprite.RectTransform.AnchoredPosition);

        Controller.OnFigure(Circle);
        Assert.True(_s.PictureClips.IsPlayingClip(SwipeImage.ENABLE_CLIP));
        // The rectangle (100, 200, 300, 240) has its centre at (250, 320); doubled to canvas units
        // and taken from the middle, that is (-40, -320).
        Assert.Equal(Circle.rectangle.Center * 2 - new Vector2(540, 960), sprite.RectTransform.AnchoredPosition);
    }
}
