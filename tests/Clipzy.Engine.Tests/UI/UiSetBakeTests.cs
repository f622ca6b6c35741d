using Clipzy.Engine.UI;
using static Clipzy.Engine.Tests.UI.UiPictureModel;

namespace Clipzy.Engine.Tests.UI;

/// <summary>
/// The interface's still squares laid into the scene's set picture: whatever the scene's live pieces, the
/// set and the interface do, every frame must be what drawing the set, the live pieces and then the
/// interface in order gives, and the squares must actually be laid while everything stands still.
/// </summary>
public sealed class UiSetBakeTests
{
    // The window as the backend draws it, into one frame kept from frame to frame: the scene copies what the
    // frame does not hold already of its set picture (or the combined one), restoring what a live piece
    // reached, and draws its live pieces; the interface puts the bare set back when its picture changed
    // since, copies its picture where it was not laid, and draws its live commands. Each tells the copy plan
    // where it drew.
    private sealed class Window
    {
        private readonly UiStillPicture<int> _still = new();
        private readonly UiSetBake _bake = new();
        private readonly SetCopyPlan _copy = new();
        private List<int>[] _picture = Blank();
        private List<int>[] _offered = Blank();
        private List<int>[] _combined = Blank();
        private List<int>[] _target = Blank();
        private uint _targetId = 1;
        private long _frame, _pictureDrawn;
        private int _pictureSet = int.MinValue;

        public UiSetLay Lay { get; private set; }

        /// <summary>Pixels the interface's picture was blended over in the last frame.</summary>
        public int Blended { get; private set; }

        /// <summary>Pixels of the set picture copied into the last frame.</summary>
        public int Copied { get; private set; }

        /// <summary>The frame target is lost and another one, holding anything, takes its place.</summary>
        public void NewTarget()
        {
            _targetId++;
            _target = Blank();
            foreach (var p in _target) p.Add(12345);
        }

        public List<int>[] Show(int set, IReadOnlyList<Shape> pieces, IReadOnlyList<Shape> shapes, bool straightIn = true, Mishap mishap = Mishap.None)
        {
            _frame++;
            _copy.BeginFrame(_targetId, Size, Size);
            var shown = _target;
            Lay = UiSetLay.SetOnly;
            Copied = 0;
            if (straightIn)
            {
                // The scene's static picture is drawn afresh whenever the set changes.
                if (set != _pictureSet) (_pictureSet, _pictureDrawn) = (set, _pictureDrawn + 1);
                _bake.BeginScene(set, Size, Size);
                foreach (var piece in pieces) _bake.Live(Bounds(piece));
                Lay = _bake.Lay(_frame);
                if (Lay == UiSetLay.BuildCombined)
                {
                    _combined = SetPicture(set);
                    Each(_bake.BuildAreas, p => _combined[p].AddRange(_offered[p]));
                }
                bool laid = Lay != UiSetLay.SetOnly;
                if (_copy.Copy(_pictureDrawn, laid ? _bake.Builds : 0, laid ? _bake.LaidCells : []))
                {
                    for (int p = 0; p < shown.Length; p++) shown[p] = laid ? [.. _combined[p]] : [-set];
                    if (laid) Each(_bake.RestoreAreas, p => shown[p] = [-set]);
                    Copied = shown.Length;
                }
                else
                {
                    Each(_copy.FromSet, p => { shown[p] = [-set]; Copied++; });
                    Each(_copy.FromCombined, p => { shown[p] = [.. _combined[p]]; Copied++; });
                }
                foreach (var piece in pieces) _copy.Drew(Bounds(piece));
            }
            // Supersampled, the scene comes into the frame another way, whole.
            else for (int p = 0; p < shown.Length; p++) shown[p] = [-set];
            foreach (var piece in pieces) Paint(shown, piece);

            var (vertices, commands) = Frame(shapes);
            var action = _still.Plan(vertices, commands, Size, Size);
            if (action == UiStillAction.RedrawPicture)
            {
                _picture = Blank();
                for (int i = 0; i < shapes.Count; i++)
                    if (_still.InPicture(i)) Paint(_picture, shapes[i]);
            }
            var blend = _bake.Blend(_frame, action == UiStillAction.CopyPicture, _still.Version, _still.CopyAreas);
            _copy.Drew(blend.PutBack);
            _copy.Drew(blend.Areas);
            Each(blend.PutBack, p => shown[p] = [-set]);
            Blended = 0;
            if (mishap == Mishap.InterfaceThrows)
            {
                // It got as far as its first live command.
                if (shapes.Count > 0) Paint(shown, shapes[0]);
                _copy.EndFrame(told: false);
                return shown;
            }
            if (action != UiStillAction.DrawLive)
            {
                Each(blend.Areas, p => { shown[p].AddRange(_picture[p]); Blended++; });
                _bake.Offer(_still.Version, _still.Cells, Size, Size, _frame);
                _offered = _picture;
            }
            else _bake.Withdraw();
            for (int i = 0; i < shapes.Count; i++)
            {
                if (_still.InPicture(i)) continue;
                _copy.Drew(commands[i].Bounds);
                Paint(shown, shapes[i]);
            }
            if (mishap == Mishap.SilentPassDraws)
            {
                // A pass that does not say where it draws: the frame renderer tells the plan it was overdrawn.
                Paint(shown, new Shape(10, 30, 20, 20, 777));
                _copy.Forget();
            }
            _copy.EndFrame(told: mishap != Mishap.SilentPassDraws);
            return shown;
        }

        private static Rect Bounds(Shape s) => new(s.X, s.Y, s.W, s.H);

        private static List<int>[] SetPicture(int set)
        {
            var pixels = Blank();
            foreach (var p in pixels) p.Add(-set);
            return pixels;
        }
    }

    /// <summary>Something that leaves the frame holding what the copy plan was not told of.</summary>
    public enum Mishap { None, InterfaceThrows, SilentPassDraws }

    private static List<int>[] InOrder(int set, IEnumerable<Shape> pieces, IEnumerable<Shape> shapes)
    {
        var pixels = UiPictureModel.InOrder(pieces.Concat(shapes));
        foreach (var p in pixels) p.Insert(0, -set);
        return pixels;
    }

    // A bar at the top, a panel at the bottom and a badge over the middle; a dancer idling in the middle.
    private static readonly Shape[] Screen = [new(0, 0, 64, 10, 1), new(0, 44, 64, 20, 2), new(4, 48, 20, 8, 3), new(40, 20, 20, 8, 4)];

    private static Shape Dancer(int frame) => new(24 + frame % 3, 14, 12, 28, 90);

    [Fact]
    public void A_still_screen_over_a_still_set_has_its_squares_laid_into_the_set_picture()
    {
        var window = new Window();
        int blendedAlone = 0;
        for (int frame = 0; frame < UiSetBake.HoldFrames + 10; frame++)
        {
            AssertSame(InOrder(7, [Dancer(frame)], Screen), window.Show(7, [Dancer(frame)], Screen), frame);
            if (frame == 5) blendedAlone = window.Blended;
        }
        Assert.Equal(UiSetLay.Combined, window.Lay);
        // Only the squares around the dancer are still blended, and only what the dancer and the
        // interface drew over last frame is copied again.
        Assert.InRange(window.Blended, 1, blendedAlone / 4);
        Assert.InRange(window.Copied, 1, Size * Size / 2);
    }

    // The still screen with the dancer idling, every frame checked, until its squares are laid; the frame it got to.
    private static int ShownUntilLaid(Window window)
    {
        int frame = 0;
        for (; frame < UiSetBake.HoldFrames + 5; frame++)
            AssertSame(InOrder(7, [Dancer(frame)], Screen), window.Show(7, [Dancer(frame)], Screen), frame);
        Assert.Equal(UiSetLay.Combined, window.Lay);
        return frame;
    }

    public enum Upset2 { InterfaceThrows, SilentPassDraws, NewTarget, Supersampled }

    [Theory]
    [InlineData(Upset2.InterfaceThrows)]
    [InlineData(Upset2.SilentPassDraws)]
    [InlineData(Upset2.NewTarget)]
    [InlineData(Upset2.Supersampled)]
    public void After_anything_the_frame_was_not_told_of_the_next_frame_is_right_again(Upset2 upset)
    {
        // A still screen with its squares laid and a dancer idling; then one frame goes wrong in a way the
        // copy cannot see. Every frame after it must still be what drawing in order gives.
        var window = new Window();
        int frame = ShownUntilLaid(window);
        Assert.True(window.Copied < Size * Size);

        switch (upset)
        {
            case Upset2.InterfaceThrows: window.Show(7, [Dancer(frame)], Screen, mishap: Mishap.InterfaceThrows); break;
            case Upset2.SilentPassDraws: window.Show(7, [Dancer(frame)], Screen, mishap: Mishap.SilentPassDraws); break;
            case Upset2.NewTarget: window.NewTarget(); break;
            case Upset2.Supersampled: window.Show(7, [Dancer(frame) with { X = 2 }], Screen, straightIn: false); break;
        }
        for (frame++; frame < UiSetBake.HoldFrames * 4; frame++)
            AssertSame(InOrder(7, [Dancer(frame)], Screen), window.Show(7, [Dancer(frame)], Screen), frame);
        Assert.True(window.Copied < Size * Size, "the frame went on being copied whole");
    }

    [Fact]
    public void An_interface_that_keeps_changing_soon_after_being_laid_is_left_to_blend_its_own_picture()
    {
        // Each laid picture costs a combined picture and, when it changes, a repair: a badge that pulses
        // every 45 frames would pay both for a dozen frames laid each time.
        var window = new Window();
        int laidEarly = 0, laidLate = 0;
        for (int frame = 0; frame < 1200; frame++)
        {
            var screen = Screen.Select((s, i) => i == 3 ? s with { Look = 4 + frame / 45 } : s).ToArray();
            AssertSame(InOrder(7, [Dancer(frame)], screen), window.Show(7, [Dancer(frame)], screen), frame);
            if (window.Lay == UiSetLay.SetOnly) continue;
            if (frame < 300) laidEarly++;
            else laidLate++;
        }
        Assert.True(laidEarly > 0, "the first pictures were never laid");
        Assert.Equal(0, laidLate);
    }

    public enum Upset { DancerWalksOver, PopUpOpens, CameraMoves, SupersampledFrames, InterfaceGoesLive }

    [Theory]
    [InlineData(Upset.DancerWalksOver)]
    [InlineData(Upset.PopUpOpens)]
    [InlineData(Upset.CameraMoves)]
    [InlineData(Upset.SupersampledFrames)]
    [InlineData(Upset.InterfaceGoesLive)]
    public void Whatever_changes_once_the_squares_are_laid_the_frame_stays_what_drawing_in_order_gives(Upset upset)
    {
        var window = new Window();
        int frame = ShownUntilLaid(window);
        void Show(int set, Shape[] pieces, Shape[] shapes, bool straightIn = true)
        {
            AssertSame(InOrder(set, pieces, shapes), window.Show(set, pieces, shapes, straightIn), frame);
            frame++;
        }

        for (int step = 0; step < 40; step++)
        {
            switch (upset)
            {
                case Upset.DancerWalksOver:
                    Show(7, [Dancer(frame) with { X = step * 2 - 12, Y = step }], Screen);
                    break;
                case Upset.PopUpOpens:
                    // A sheet rises over everything, then stands still: a new picture, laid again later.
                    Show(7, [Dancer(frame)], [.. Screen, new(8, Math.Max(12, 60 - step * 4), 48, 40, 5)]);
                    break;
                case Upset.CameraMoves:
                    Show(7 + Math.Min(step, 10), [Dancer(frame)], Screen);
                    break;
                case Upset.SupersampledFrames:
                    Show(7, [Dancer(frame) with { X = 4 }], Screen, straightIn: step >= 10);
                    break;
                case Upset.InterfaceGoesLive:
                    Show(7, [Dancer(frame)], step < 10 ? Screen.Select(s => s with { Look = s.Look + step * 10 }).ToArray() : Screen);
                    break;
            }
        }
        var settled = upset == Upset.PopUpOpens ? [.. Screen, new(8, 12, 48, 40, 5)] : Screen;
        int set = upset == Upset.CameraMoves ? 17 : 7;
        bool laidAgain = false;
        for (int step = 0; step < UiSetBake.HoldFrames * 3; step++)
        {
            Show(set, [Dancer(frame)], settled);
            laidAgain |= window.Lay == UiSetLay.Combined;
        }
        Assert.True(laidAgain, "the squares were not laid again once everything stood still");
    }

    // A whole 64 × 64 interface offered every frame over a still set until its squares are laid; the frame it got to.
    private static (UiSetBake Bake, long Frame) LaidWholeAt64()
    {
        var bake = new UiSetBake();
        var cells = new bool[UiStillPicture<int>.CellCount(64, 64)];
        Array.Fill(cells, true);
        long frame = 0;
        var lay = UiSetLay.SetOnly;
        while (frame < UiSetBake.HoldFrames + 5)
        {
            bake.BeginScene(7, 64, 64);
            lay = bake.Lay(++frame);
            bake.Offer(1, cells, 64, 64, frame);
        }
        Assert.Equal(UiSetLay.Combined, lay);
        return (bake, frame);
    }

    [Fact]
    public void A_frame_of_another_size_lays_nothing_until_the_interface_offers_a_picture_of_that_size()
    {
        // Laid at 64 × 64, then the frame grows: the dancer's squares in the larger frame lie beyond the
        // old grid, and nothing of the old picture may come into the new frame.
        var (bake, frame) = LaidWholeAt64();

        bake.BeginScene(8, 128, 128);
        bake.Live(new Rect(100, 100, 12, 20));
        Assert.Equal(UiSetLay.SetOnly, bake.Lay(++frame));
        Assert.Null(bake.LaidVersion(frame));

        // Once the interface offers its picture at the new size and it holds (twice as long, the last one
        // having been laid for only a few frames), it is laid afresh.
        var larger = new bool[UiStillPicture<int>.CellCount(128, 128)];
        Array.Fill(larger, true);
        var laid = new List<UiSetLay>();
        for (int i = 0; i < UiSetBake.HoldFrames * 3; i++)
        {
            bake.Offer(2, larger, 128, 128, frame);
            bake.BeginScene(8, 128, 128);
            bake.Live(new Rect(100, 100, 12, 20));
            laid.Add(bake.Lay(++frame));
        }
        Assert.Equal(UiSetLay.BuildCombined, laid.First(l => l != UiSetLay.SetOnly));
        Assert.DoesNotContain(bake.LaidAreas, a => a.Overlaps(new Rect(100, 100, 12, 20)));
    }

    [Fact]
    public void An_interface_that_failed_to_draw_a_frame_has_nothing_laid_into_the_next_one()
    {
        // Its pass threw before it could put the set back or offer again: its old picture must not go on
        // coming into the frames with the scene.
        var (bake, frame) = LaidWholeAt64();

        bake.BeginScene(7, 64, 64);
        Assert.NotEqual(UiSetLay.SetOnly, bake.Lay(++frame));
        // No offer this frame: the interface never got to the end of it.
        bake.BeginScene(7, 64, 64);
        Assert.Equal(UiSetLay.SetOnly, bake.Lay(++frame));
        Assert.Null(bake.LaidVersion(frame));
    }

    // Random screens and scenes over many frames, busy stretches between still ones: shapes and pieces
    // that move, change or come and go, a set that sometimes changes, frames that sometimes do not go
    // straight into the window.
    [Theory]
    [InlineData(1, 0.02)]
    [InlineData(2, 0.1)]
    [InlineData(3, 0.5)]
    public void Whatever_the_scene_and_the_interface_do_the_window_shows_what_drawing_in_order_shows(int seed, double busyRate)
    {
        var random = new Random(seed);
        Shape NewShape() => new(random.Next(-8, Size), random.Next(-8, Size), random.Next(1, 40), random.Next(1, 40), random.Next(1, 1000));
        Shape Move(Shape s) => random.Next(3) switch
        {
            0 => s with { X = s.X + random.Next(-6, 7), Y = s.Y + random.Next(-3, 4) },
            1 => s with { Look = random.Next(1, 1000) },
            _ => s with { Version = s.Version + 1 },
        };
        var screen = Enumerable.Range(0, 12).Select(_ => NewShape()).ToList();
        var pieces = Enumerable.Range(0, 2).Select(_ => NewShape() with { W = 10, H = 10 }).ToList();
        var window = new Window();
        int set = 1, laid = 0, partial = 0;
        var mishaps = new Random(seed + 100);
        for (int frame = 0; frame < 900; frame++)
        {
            double changeRate = frame % 150 < 40 ? busyRate : 0;
            for (int i = 0; i < screen.Count; i++)
                if (random.NextDouble() < changeRate) screen[i] = Move(screen[i]);
            if (random.NextDouble() < changeRate && screen.Count > 4) screen.RemoveAt(random.Next(screen.Count));
            if (random.NextDouble() < changeRate) screen.Insert(random.Next(screen.Count + 1), NewShape());
            if (random.NextDouble() < changeRate / 4) set++;
            // The pieces move most frames, as a dancer does.
            for (int i = 0; i < pieces.Count; i++)
                if (random.NextDouble() < 0.5) pieces[i] = pieces[i] with { X = Math.Clamp(pieces[i].X + random.Next(-2, 3), -8, Size) };
            // Supersampled for a while now and then (frames 250 to 299 of every 300), as when frames run fast;
            // now and then a frame that goes wrong unseen, or a new frame target.
            var mishap = mishaps.NextDouble() < 0.005 ? (Mishap)mishaps.Next(1, 3) : Mishap.None;
            if (mishaps.NextDouble() < 0.003) window.NewTarget();
            var shown = window.Show(set, pieces, screen, straightIn: frame % 300 < 250, mishap);
            if (mishap == Mishap.None) AssertSame(InOrder(set, pieces, screen), shown, frame);
            if (window.Lay != UiSetLay.SetOnly) laid++;
            if (window.Copied < Size * Size) partial++;
        }
        Assert.True(laid > 100, $"the squares were laid in only {laid} of 900 frames");
        Assert.True(partial > 300, $"the set picture was copied in part in only {partial} of 900 frames");
    }
}
