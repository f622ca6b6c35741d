using Clipzy.Engine.UI;
using static Clipzy.Engine.Tests.UI.UiPictureModel;

namespace Clipzy.Engine.Tests.UI;

/// <summary>
/// The interface's still picture: drawing the picture's commands first and the rest after them must
/// always give what drawing every command in order gives, and the picture must actually be used
/// while the screen stands still.
/// </summary>
public sealed class UiStillPictureTests
{
    private sealed class Window
    {
        private readonly UiStillPicture<int> _still = new();
        private List<int>[] _picture = Blank();

        public UiStillAction Last { get; private set; }

        public double Share => _still.PicturedShare;

        // What the window shows for a frame, the picture laid only over its copy areas.
        public List<int>[] Show(IReadOnlyList<Shape> shapes)
        {
            var (vertices, commands) = Frame(shapes);
            Last = _still.Plan(vertices, commands, Size, Size);
            if (Last == UiStillAction.RedrawPicture)
            {
                _picture = Blank();
                for (int i = 0; i < shapes.Count; i++)
                    if (_still.InPicture(i)) Paint(_picture, shapes[i]);
            }
            var shown = Blank();
            if (Last != UiStillAction.DrawLive) Each(_still.CopyAreas, p => shown[p].AddRange(_picture[p]));
            // As the backend does: with no command live it leaves the live drawing out altogether.
            if (Last == UiStillAction.DrawLive || _still.LiveCount > 0)
                for (int i = 0; i < shapes.Count; i++)
                    if (!_still.InPicture(i)) Paint(shown, shapes[i]);
            return shown;
        }
    }

    [Fact]
    public void A_still_screen_is_pictured_after_one_steady_frame_and_then_only_copied()
    {
        var screen = new List<Shape> { new(0, 0, 64, 20, 1), new(4, 4, 30, 10, 2), new(0, 40, 64, 24, 3) };
        var window = new Window();
        var actions = Enumerable.Range(0, 4).Select(_ => { window.Show(screen); return window.Last; }).ToList();
        Assert.Equal([UiStillAction.DrawLive, UiStillAction.RedrawPicture, UiStillAction.CopyPicture, UiStillAction.CopyPicture], actions);
        Assert.Equal(1.0, window.Share);
        AssertSame(InOrder(screen), window.Show(screen), 4);
    }

    [Fact]
    public void What_changes_and_what_lies_over_it_stay_live_while_the_rest_is_copied()
    {
        var window = new Window();
        for (int frame = 0; frame < 6; frame++)
        {
            // A badge pulses under a label drawn over it; a panel elsewhere and a title stand still.
            var screen = new List<Shape> { new(0, 0, 64, 20, 1), new(40, 30, 10 + frame % 2, 10, 2 + frame), new(42, 32, 8, 4, 9), new(0, 50, 30, 10, 4) };
            var shown = window.Show(screen);
            AssertSame(InOrder(screen), shown, frame);
            if (frame < 2) continue;
            Assert.Equal(UiStillAction.CopyPicture, window.Last);
            Assert.Equal(10.0 / 20.0, window.Share);
        }
    }

    [Fact]
    public void A_small_part_that_stops_changing_joins_the_picture_once_it_has_stood_still_a_while()
    {
        // Ten shapes of the same size, so the dot that moves for a while is a tenth of the frame: too
        // little to draw the picture again for at once, not to be left drawn live for good.
        var screen = Enumerable.Range(0, 9).Select(i => new Shape(0, i * 7, 64, 6, i + 1)).ToList();
        screen.Add(new Shape(0, 0, 4, 4, 50));
        var window = new Window();
        for (int frame = 0; frame < 8; frame++)
        {
            screen[9] = screen[9] with { X = frame * 5 };
            AssertSame(InOrder(screen), window.Show(screen), frame);
        }
        Assert.Equal(0.9, window.Share, 3);
        var shares = new List<double>();
        for (int frame = 0; frame < UiStillPicture<int>.SettleFrames + 2; frame++)
        {
            AssertSame(InOrder(screen), window.Show(screen), 8 + frame);
            shares.Add(window.Share);
        }
        Assert.Equal(0.9, shares[UiStillPicture<int>.SettleFrames - 2], 3);
        Assert.Equal(1.0, shares[^1]);
        Assert.Equal(UiStillAction.CopyPicture, window.Last);
    }

    [Fact]
    public void A_field_that_pulses_over_its_neighbour_every_so_often_stays_live_instead_of_redrawing_the_picture_each_pulse()
    {
        // A field pulses for 45 frames and stands still for 35, again and again (a name field inviting a
        // tap), reaching over the button beside it for the middle 20 frames of each pulse: the picture took
        // the field and the button in each time the field stood still and lost them again when it moved and
        // reached the button, fresh pictures every pulse.
        var screen = Enumerable.Range(0, 10).Select(i => new Shape(0, i * 6, 64, 5, i + 1)).ToList();
        var window = new Window();
        int redrawn = 0;
        for (int frame = 0; frame < 1500; frame++)
        {
            int t = frame % 80;
            int grow = t < 45 ? (int)Math.Round(14 * Math.Sin(Math.PI * t / 44)) : 0;
            screen[6] = new Shape(10, 36, 20 + grow, 5, 7);
            screen[7] = new Shape(40, 36, 20, 5, 8);
            AssertSame(InOrder(screen), window.Show(screen), frame);
            if (frame < 600) continue;
            if (window.Last == UiStillAction.RedrawPicture) redrawn++;
            Assert.True(window.Share >= 0.8, $"frame {frame}: only {window.Share} of the frame from the picture");
        }
        // A look now and then, ever more seldom, whether the field has stopped: not fresh pictures every pulse.
        Assert.InRange(redrawn, 0, 3);
    }

    [Fact]
    public void A_clock_ticking_under_half_the_screen_is_taken_back_into_the_picture_between_ticks()
    {
        // A countdown ticks once a second, and the rows drawn after it reach over it one after another (their
        // soft shadows), so while it is left out half the frame is drawn live with it: that is worth a fresh
        // picture soon after each tick, not drawing half the frame live for as long as the clock runs.
        var screen = Enumerable.Range(0, 10).Select(i => new Shape(0, i * 6, 64, 5, i + 1)).ToList();
        for (int i = 5; i < 10; i++) screen[i] = screen[i] with { Y = 20 + (i - 5) * 6, H = 8 };
        var window = new Window();
        int whole = 0;
        for (int frame = 0; frame < 900; frame++)
        {
            // The rows slide in as the window opens, settling one after another.
            for (int i = 5; i < 10; i++) screen[i] = screen[i] with { X = Math.Min(0, frame - 4 * i) };
            screen[4] = new Shape(4, 20, 20, 5, 100 + frame / 60);
            AssertSame(InOrder(screen), window.Show(screen), frame);
            if (frame >= 300 && window.Share == 1.0) whole++;
        }
        Assert.True(whole > 300, $"the picture held the whole frame in only {whole} of 600 frames");
    }

    [Fact]
    public void A_screen_that_changes_everywhere_every_frame_is_drawn_live_as_before()
    {
        var window = new Window();
        for (int frame = 0; frame < 5; frame++)
        {
            var screen = new List<Shape> { new(frame, 0, 64, 64, 1), new(4, 4 + frame, 30, 10, 2) };
            AssertSame(InOrder(screen), window.Show(screen), frame);
            Assert.Equal(UiStillAction.DrawLive, window.Last);
            Assert.Equal(0.0, window.Share);
        }
    }

    [Fact]
    public void A_picture_changed_in_place_under_the_same_vertices_is_not_copied_from_the_old_one()
    {
        var window = new Window();
        var screen = new List<Shape> { new(0, 0, 64, 64, 1), new(10, 10, 20, 20, 2) };
        for (int frame = 0; frame < 3; frame++) window.Show(screen);
        Assert.Equal(UiStillAction.CopyPicture, window.Last);
        screen[1] = screen[1] with { Version = 1 };
        AssertSame(InOrder(screen), window.Show(screen), 3);
        Assert.False(window.Last == UiStillAction.CopyPicture && window.Share == 1.0);
    }

    // Random screens over many frames, with shapes that move, change their look or texture, appear
    // and vanish, each frame checked against drawing everything in order.
    [Theory]
    [InlineData(1, 0.02)]
    [InlineData(2, 0.1)]
    [InlineData(3, 0.5)]
    public void Whatever_changes_the_window_shows_exactly_what_drawing_in_order_shows(int seed, double changeRate)
    {
        var random = new Random(seed);
        Shape NewShape() => new(random.Next(-8, Size), random.Next(-8, Size), random.Next(1, 40), random.Next(1, 40), random.Next(1, 1000));
        var screen = Enumerable.Range(0, 14).Select(_ => NewShape()).ToList();
        var window = new Window();
        int copied = 0;
        for (int frame = 0; frame < 300; frame++)
        {
            for (int i = 0; i < screen.Count; i++)
            {
                if (random.NextDouble() >= changeRate) continue;
                screen[i] = random.Next(3) switch
                {
                    0 => screen[i] with { X = screen[i].X + random.Next(-3, 4) },
                    1 => screen[i] with { Look = random.Next(1, 1000) },
                    _ => screen[i] with { Version = screen[i].Version + 1 },
                };
            }
            if (random.NextDouble() < changeRate && screen.Count > 4) screen.RemoveAt(random.Next(screen.Count));
            if (random.NextDouble() < changeRate) screen.Insert(random.Next(screen.Count + 1), NewShape());
            AssertSame(InOrder(screen), window.Show(screen), frame);
            if (window.Last == UiStillAction.CopyPicture) copied++;
        }
        if (changeRate < 0.05) Assert.True(copied > 150, $"the picture was copied in only {copied} of 300 frames");
    }

    [Fact]
    public void A_new_frame_size_never_reuses_the_old_picture()
    {
        var still = new UiStillPicture<int>();
        var (vertices, commands) = Frame([new(0, 0, 30, 30, 1)]);
        for (int frame = 0; frame < 3; frame++) still.Plan(vertices, commands, Size, Size);
        Assert.Equal(UiStillAction.DrawLive, still.Plan(vertices, commands, Size * 2, Size * 2));
        Assert.False(still.InPicture(0));
    }
}
