using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Dance;
using Clipzy.Game.Dance.Recognition;

namespace Clipzy.Game.Tests.Dance;

/// <summary>Strokes drawn with the scripted pointer, through the capture, to the figure its listener hears.</summary>
public sealed class SwipeManagerTests
{
    // Neither the training nor the held-out sets of the content builder use these seeds.
    private const ulong UnseenSeed = 90_210;
    private const int StrokesPerFigure = 5;

    public static TheoryData<string> FigureNames => new(SwipeFigure.figures.Where(f => f.Key >= 0).OrderBy(f => f.Key).Select(f => f.Value));

    [Theory]
    [MemberData(nameof(FigureNames))]
    public void A_drawn_stroke_of_each_figure_is_recognised(string name)
    {
        using var s = new DanceScene();
        using var direct = FigureRecognizer.CreateShipped();
        var figure = SwipeFigure.IndexOf(name);
        var wrong = new List<string>();
        for (ulong k = 0; k < StrokesPerFigure; k++)
        {
            var stroke = DanceScene.Generated(figure, UnseenSeed + 100 * k + (ulong)figure);
            s.Draw(stroke);
            var heard = Assert.Single(s.Heard);
            s.Heard.Clear();
            // What the capture hands over is what the recogniser makes of the very points the pointer went through.
            Assert.Equal(direct.Recognize(stroke.Select(p => new Vector2(p.X, -p.Y)).ToArray()).index, heard.index);
            Assert.Equal(100f, heard.score);
            // The rectangle is the stroke's bounding box on screen, y upwards.
            Assert.Equal(SwipeManager.MakeRectangle(stroke), heard.rectangle);
            Assert.Empty(s.Capture.StrokePoints);
            if (heard.name != name) wrong.Add(heard.name);
        }
        // A rare stroke may fairly be taken for another figure; a broken capture misses most.
        Assert.True(wrong.Count <= 1, $"{name} taken for: {string.Join(", ", wrong)}");
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void A_stroke_needs_more_than_ten_points(int frames, bool recognised)
    {
        using var s = new DanceScene(model: DanceScene.Always(0));
        s.Draw(DanceScene.Arc(frames, new Vector2(200, 300)));

        Assert.Equal(recognised ? 1 : 0, s.Heard.Count);
        // A short stroke is kept, in both forms: (x, −y) for the classifier, (x, y) for the rectangle.
        Assert.Equal(recognised ? 0 : frames, s.Capture.StrokePoints.Count);
        if (!recognised) Assert.Equal(new Vector2(200, -300), s.Capture.StrokePoints[0]);
        if (!recognised) Assert.Equal(new Vector2(200, 300), s.Capture.DrawedFigure[0]);
    }

    [Fact]
    public void Short_strokes_join_into_one_figure_until_recognised_or_cleared()
    {
        using var s = new DanceScene(model: DanceScene.Always(0));
        var first = DanceScene.Arc(10, new Vector2(100, 100));
        var second = DanceScene.Arc(4, new Vector2(300, 500));
        s.Draw(first);
        s.Draw(second);

        var heard = Assert.Single(s.Heard);
        Assert.Equal(SwipeManager.MakeRectangle(first.Concat(second).ToList()), heard.rectangle);

        s.Draw(first);
        s.Capture.ClearMultiStroke();
        s.Draw(second);
        Assert.Single(s.Heard);
        Assert.Equal(second.Count, s.Capture.StrokePoints.Count);
    }

    [Fact]
    public void Wait_mode_passes_only_the_awaited_figure_and_drops_the_others_with_their_points()
    {
        using var s = new DanceScene(model: DanceScene.Always(SwipeFigure.IndexOf("Circle")));
        var stroke = DanceScene.Arc(15, new Vector2(200, 400));

        s.Capture.EnableWaitForSwipe("Star");
        s.Draw(stroke);
        Assert.Empty(s.Heard);
        Assert.Empty(s.Capture.StrokePoints);

        s.Capture.EnableWaitForSwipe("Circle");
        s.Draw(stroke);
        Assert.Equal("Circle", Assert.Single(s.Heard).name);

        s.Capture.EnableWaitForSwipe("Star");
        s.Capture.DisableWairForSwipe();
        s.Draw(stroke);
        Assert.Equal(2, s.Heard.Count);
    }

    [Fact]
    public void A_tie_goes_to_the_lowest_figure_and_every_stroke_gets_a_figure()
    {
        using var s = new DanceScene(model: DanceScene.FixedScores(0, 2, 5, 5, 1, 5, 0, 0, 0, 0));
        s.Draw(DanceScene.Arc(12, new Vector2(250, 250)));

        var heard = Assert.Single(s.Heard);
        Assert.Equal(2, heard.index);
        Assert.Equal("Lightbolt", heard.name);
        Assert.Equal(100f, heard.score);
    }

    [Fact]
    public void A_press_on_the_interface_never_draws_and_a_stroke_sliding_onto_it_keeps_its_points()
    {
        using var s = new DanceScene(model: DanceScene.Always(0));
        var canvas = Canvas.Create("Hud", 10);
        var button = UiBuild.Image("Button", canvas.Transform, Color.White, new Vector2(300, 300));
        button.RectTransform.Place(Vector2.Zero, new Vector2(300, 300), Vector2.Zero, Vector2.Zero);
        s.Host.Step();
        var onButton = new Vector2(60, 60); // the button covers screen pixels (0, 0) to (150, 150)

        // Pressed on the button, dragged off over the open screen, released there.
        s.Draw(new[] { onButton }.Concat(DanceScene.Arc(20, new Vector2(250, 400))));
        Assert.Empty(s.Heard);
        Assert.Empty(s.Capture.StrokePoints);
        Assert.False(s.Trail.IsEmitting);

        // Drawn on the open screen, slid onto the button and released there: the points wait for the next stroke.
        var stroke = DanceScene.Arc(12, new Vector2(250, 400));
        s.Host.PointerDown(stroke[0]);
        foreach (var p in stroke) { s.Host.PointerMove(p); s.Host.Step(); }
        Assert.True(s.Trail.IsEmitting);
        s.Host.PointerMove(onButton);
        s.Host.Step();
        Assert.False(s.Trail.IsEmitting);
        s.Host.PointerUp();
        s.Host.Step();
        Assert.Empty(s.Heard);
        Assert.Equal(12, s.Capture.StrokePoints.Count);

        s.Draw(DanceScene.Arc(2, new Vector2(300, 600)));
        Assert.Single(s.Heard);
    }

    [Fact]
    public void A_tap_that_switches_capture_off_does_not_swallow_the_first_stroke_once_it_is_back_on()
    {
        using var s = new DanceScene(model: DanceScene.Always(0));
        var canvas = Canvas.Create("Hud", 10);
        var leave = UiBuild.Button("Leave", canvas.Transform, "", Color.White, size: new Vector2(200, 200));
        // Like a screen change: the click switches capture off before the capture sees the release.
        leave.OnClick.AddListener(() => s.Capture.SetEnable(false));
        s.Host.Step();
        s.Host.Tap("Hud/Leave");
        Assert.False(s.Capture.isEnabled);

        s.Capture.SetEnable(true);
        s.Draw(DanceScene.Arc(15, new Vector2(100, 650)));
        Assert.Single(s.Heard);
    }

    [Fact]
    public void The_distance_check_waits_for_the_pointer_to_leave_the_start()
    {
        var check = new CheckByDistance();
        check.NewPoint(Vector3.Zero); // the screen's corner reads as no anchor
        check.NewPoint(new Vector3(100, 100, 0));
        Assert.Equal(new Vector3(100, 100, 0), check.previousPosition);
        for (int i = 0; i < 10; i++) check.NewPoint(new Vector3(100 + 200, 100, 0));
        Assert.False(check.condition); // 200 px is not far enough during the first ten points
        check.NewPoint(new Vector3(100 + 8, 100, 0));
        Assert.True(check.condition); // afterwards 8 px is
        check.NewPoint(new Vector3(100, 100, 0));
        Assert.True(check.condition);

        check.Reset();
        Assert.False(check.condition);
        check.NewPoint(new Vector3(10, 10, 0));
        check.NewPoint(new Vector3(10, 10 + 251, 0));
        Assert.True(check.condition);
    }

    [Theory]
    [InlineData(MinimumCheckMethod.ByDistance)]
    [InlineData(MinimumCheckMethod.ByTime)]
    public void The_start_checks_keep_only_the_first_point_until_they_open(MinimumCheckMethod method)
    {
        using var s = new DanceScene(new SwipeExperimental { checkMethod = method }, DanceScene.Always(0));
        Assert.IsType(method == MinimumCheckMethod.ByTime ? typeof(CheckByTime) : typeof(CheckByDistance), s.Capture.checkMethod);
        var start = new Vector2(200, 300);

        // Six frames, 0.1 s, close to the start: too soon and too near.
        s.Host.PointerDown(start);
        for (int i = 0; i < 6; i++) { s.Host.PointerMove(start + new Vector2(i * 3, 0)); s.Host.Step(); }
        Assert.Single(s.Capture.StrokePoints);

        // Then well away from the start for half a second: both checks open.
        for (int i = 0; i < 30; i++) { s.Host.PointerMove(start + new Vector2(300 + i * 3, 0)); s.Host.Step(); }
        Assert.InRange(s.Capture.StrokePoints.Count, 20, 31);
        s.Host.PointerUp();
        s.Host.Step();
        Assert.Single(s.Heard);
    }

    [Fact]
    public void A_long_stroke_is_recognised_piece_by_piece_while_the_pointer_stays_down()
    {
        using var s = new DanceScene(new SwipeExperimental { longSwipes = true, waitRecognizeTime = 0.5f }, DanceScene.Always(0));
        var start = new Vector2(100, 300);
        s.Host.PointerDown(start);
        for (int i = 0; i < 100; i++) { s.Host.PointerMove(start + new Vector2(i * 3, MathF.Sin(i * 0.2f) * 60)); s.Host.Step(); }

        Assert.Equal(3, s.Heard.Count); // at 0.5 s, 1 s and 1.5 s
        s.Host.PointerUp();
        s.Host.Step();
        Assert.Equal(3, s.Heard.Count); // the last few frames are too short to recognise
    }

    [Fact]
    public void Capture_is_off_until_enabled_and_the_trail_follows_the_pointer()
    {
        using var s = new DanceScene(model: DanceScene.Always(0));
        s.Capture.SetEnable(false);
        s.Draw(DanceScene.Arc(20, new Vector2(200, 300)));
        Assert.Empty(s.Heard);
        Assert.Empty(s.Capture.StrokePoints);

        s.Capture.SetEnable(true);
        var stroke = DanceScene.Arc(20, new Vector2(200, 300));
        s.Host.PointerDown(stroke[0]);
        foreach (var p in stroke) { s.Host.PointerMove(p); s.Host.Step(); }
        // With no camera in the scene the trail stands right under the pointer (canvas units are screen pixels × 2 here).
        Assert.Equal(stroke[^1] * 2, s.Trail.RectTransform.AnchoredPosition);
        Assert.True(s.Trail.AliveCount > stroke.Count);
        s.Capture.SetEnable(false);
        Assert.False(s.Trail.IsEmitting);
        s.Host.PointerUp();
        s.Host.Step();
        Assert.Empty(s.Heard);
    }

    [Fact]
    public void The_first_capture_of_a_scene_is_the_shared_one_and_starts_switched_off()
    {
        using var s = new DanceScene();
        var second = new SceneObject("Second").AddComponent<SwipeManager>();
        s.Host.Step();
        Assert.Same(s.Capture, SwipeManager.GetInstance());
        Assert.False(second.isEnabled);
        Assert.Same(s.Classifier, NNTransfer.GetInstace());
        Assert.True(s.Classifier.IsReady);
    }

    [Fact]
    public void A_model_that_cannot_be_opened_is_reported_and_every_stroke_reads_as_none()
    {
        using var s = new DanceScene(model: new byte[] { 1, 2, 3 });
        s.Draw(DanceScene.Arc(12, new Vector2(200, 300)));

        Assert.Equal("None", Assert.Single(s.Heard).name);
        Assert.Contains(s.T.Errors, e => e.Contains("could not be opened"));
    }
}
