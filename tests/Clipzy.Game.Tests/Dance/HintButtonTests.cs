/*
 * Taps two hint buttons in a simulated game and watches what the shared drawing board and
 * character do. The constructor clears the static TutrlBtnCntroller.timer, gives both buttons the
 * same board and animator, and steps one frame before any test taps. Tests then tap by scene path,
 * advance simulated time and read _board and _hero. Dispose clears the timer again, because a
 * static value would otherwise carry a pending move into the next test.
 */
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.Character;
using Clipzy.Game.Dance;

namespace Clipzy.Game.Tests.Dance;

/// <summary>Hint buttons side by side, sharing one demonstration character and one pending move.</summary>
public sealed class HintButtonTests : IDisposable
{
    private readonly GameTestHost _t = new();
    private readonly StateAnimator _hero;
    private readonly ClipPlayer _board;

    public HintButtonTests()
    {
        TutrlBtnCntroller.timer = null;
        var canvas = Canvas.Create("Canvas");
        _board = FigureDrawingBoard.Build(canvas.Transform, "Board", 300f);
        _hero = new SceneObject("Hero").AddComponent<StateAnimator>();
        CharacterAnimations.Configure(_hero);
        Hint(canvas, "Circle", -300f);
        Hint(canvas, "Triangle", 300f);
        _t.Host.Step();
    }

    public void Dispose()
    {
        TutrlBtnCntroller.timer = null;
        _t.Dispose();
    }

    /// <summary>
    /// Measures the clip on a throwaway board with its own canvas, built at the same 300 size, so
    /// _board is not touched.
    /// </summary>
    private static float DrawingLength(string figure) => FigureDrawingBoard.Build(Canvas.Create("Scratch").Transform, "B", 300f).GetClipLength(FigureDrawingBoard.ClipName(figure));

    private void Hint(Canvas canvas, string figure, float x)
    {
        var button = UiBuild.Button(figure, canvas.Transform, "", Color.White, size: new System.Numerics.Vector2(200, 200));
        button.RectTransform.AnchoredPosition = new System.Numerics.Vector2(x, -600f);
        var hint = button.SceneObject.AddComponent<TutrlBtnCntroller>();
        hint.Hero = _hero;
        hint.Swipe = _board;
        hint.SwipeName = FigureDrawingBoard.ClipName(figure);
        // The ! holds only for figures that have a move, as Circle and Triangle do.
        hint.Move = DanceMoves.TriggerOf(figure)!;
    }

    [Fact]
    public void A_tap_draws_the_figure_and_then_the_character_dances_it()
    {
        var length = DrawingLength("Circle");
        Assert.True(length > 1f);
        _t.Host.Tap("Canvas/Circle");
        Assert.True(_board.IsPlayingClip("Draw_Circle"));
        // The dots appear one by one behind the pen.
        _t.Host.StepSeconds(length / 2);
        // Half way through, some dots must be on and some still off, hence the margin of 10 at
        // both ends.
        var shown = _board.Transform.Children.Count(c => c.SceneObject.Name.StartsWith("Dot") && c.SceneObject.ActiveSelf);
        Assert.InRange(shown, 10, FigureDrawingBoard.DOT_COUNT - 10);
        Assert.NotEqual(DanceMoves.Twirl, _hero.CurrentStateName);

        _t.Host.StepSeconds(length / 2 + 0.1);
        Assert.Equal(DanceMoves.Twirl, _hero.CurrentStateName);
        Assert.All(_board.Transform.Children.Where(c => c.SceneObject.Name.StartsWith("Dot")), c => Assert.True(c.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_second_hint_cancels_the_move_still_waiting_and_puts_the_character_to_idle()
    {
        _t.Host.Tap("Canvas/Circle");
        _t.Host.StepSeconds(0.4);
        _t.Host.Tap("Canvas/Triangle");
        Assert.Equal(TutrlBtnCntroller.IDLE_STATE, _hero.CurrentStateName);
        Assert.True(_board.IsPlayingClip("Draw_Triangle"));

        // Collects the state on all 240 frames, so even a brief twirl would be caught, not just
        // the final state.
        var seen = new HashSet<string?>();
        for (int i = 0; i < 60 * 4; i++)
        {
            _t.Host.Step();
            seen.Add(_hero.CurrentStateName);
        }
        Assert.DoesNotContain(DanceMoves.Twirl, seen);
        Assert.Contains(DanceMoves.Robot, seen);
    }

    [Fact]
    public void Tapping_the_same_hint_again_restarts_the_drawing_and_the_wait()
    {
        var length = DrawingLength("Circle");
        _t.Host.Tap("Canvas/Circle");
        // The second tap comes 0.3 s before the first wait ends. The check 0.5 s later is thus 0.2
        // s past that first deadline, where a surviving wait would already have started the twirl.
        _t.Host.StepSeconds(length - 0.3);
        _t.Host.Tap("Canvas/Circle");
        Assert.True(_board.CurrentTime < 0.1f);
        _t.Host.StepSeconds(0.5);
        Assert.NotEqual(DanceMoves.Twirl, _hero.CurrentStateName);
        _t.Host.StepSeconds(length);
        Assert.Equal(DanceMoves.Twirl, _hero.CurrentStateName);
    }
}
