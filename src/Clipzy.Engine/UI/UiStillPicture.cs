using System.Runtime.InteropServices;

namespace Clipzy.Engine.UI;

/// <summary>
/// Keeps the still part of the interface in a picture. Most of a screen looks the same from one frame
/// to the next, yet software GL pays for every one of its triangles and blended pixels each frame.
/// Every frame this compares the draw commands with the last frame's (their vertices, textures and
/// clips, not guesses about what animates) and picks those that can come from a picture drawn once:
/// commands that are unchanged and that no changed command drawn before them overlaps, so drawing the
/// picture first and the rest after it gives the same result as drawing everything in order. The
/// picture is used again only while each of its commands is still there, the same, in the same order,
/// and still not overlapped by an earlier changed one; anything else draws it afresh or not at all.
/// When everything changes, nothing is pictured and the frame is drawn as before.
/// </summary>
/// <typeparam name="TVertex">The backend's vertex, compared byte for byte.</typeparam>
internal sealed class UiStillPicture<TVertex> where TVertex : unmanaged
{
    /// <summary>A picture must hold at least this share of the frame's vertices to be worth drawing.</summary>
    public const double WorthShare = 0.3;

    /// <summary>A picture in use is drawn again at once to hold more when that adds this share of the frame.</summary>
    public const double GrowShare = 0.15;

    /// <summary>
    /// Frames in a row that more of the screen must have stood still, beyond the picture in use, before it is
    /// drawn again to hold it however little that is: what animated for a while and then stopped (the
    /// controls under a bubble that has gone) is not left drawn live for good, while something that blinks
    /// or pulses faster does not have the picture drawn afresh each time it holds still.
    /// </summary>
    public const int SettleFrames = 60;

    /// <summary>
    /// A picture grown at once and lost again before it saved what drawing <see cref="GrowShare"/> of the frame
    /// live for <see cref="SettleFrames"/> costs (a field pulsing over its neighbour every second and a half,
    /// still for half a second in between) makes the screen wary for this many frames: no growth at once, and
    /// twice the wait for the rest, since each loss costs a picture drawn afresh and a picture that keeps
    /// changing is never laid into the scene's. Each time it is lost again after that the wary stretch doubles,
    /// up to <see cref="MaxWaryFrames"/>; a grown picture that pays for itself (half the screen taken back
    /// between the ticks of a clock under it) ends it. Wary for a while, not for good, so one loss (a window
    /// opening) does not keep a screen drawn live for as long as it stays open.
    /// </summary>
    public const int WaryFrames = 4 * SettleFrames;

    /// <summary>The longest a screen stays wary after losing grown pictures again and again.</summary>
    public const int MaxWaryFrames = 8 * WaryFrames;

    /// <summary>
    /// The copy is made in squares of this many pixels that hold something: small enough not to copy much
    /// clear picture around the shapes (software GL pays for every copied pixel), the squares of a panel
    /// merged into one area so that their number does not matter.
    /// </summary>
    public const int CellSize = 8;

    // Commands that vanish between frames (a caret blinking off) must not make all later ones look new.
    private const int LookAhead = 4;

    private readonly Snapshot _previous = new();
    private readonly Snapshot _picture = new();
    private bool _hasPicture;
    // Frames in a row more of the screen has stood still; frames left of being wary, and how long the next wary stretch is.
    private int _settling;
    private int _wary;
    private int _waryLength = WaryFrames;
    // Whether the picture in use was drawn to take in more than the one before it (and at once, without waiting
    // for it to settle), the vertices a frame that saves, and what it has saved so far.
    private bool _grown, _atOnce;
    private long _gain, _paid;
    private int _width, _height;
    private bool[] _inPicture = [];
    private bool[] _stable = [];
    private bool[] _candidate = [];
    private readonly List<Rect> _live = new();
    private readonly List<Rect> _copyAreas = new();
    private bool[] _cells = [];
    private readonly UiCellAreas _areas = new();

    private sealed class Snapshot
    {
        public TVertex[] Vertices = [];
        public UiDrawCommand[] Commands = [];
        public int CommandCount;
        public int VertexCount;

        public ReadOnlySpan<UiDrawCommand> List => Commands.AsSpan(0, CommandCount);
    }

    /// <summary>Where the picture holds something, in screen pixels (top-left origin): copy only these.</summary>
    public IReadOnlyList<Rect> CopyAreas => _copyAreas;

    /// <summary>
    /// The squares of <see cref="CellSize"/> pixels the picture holds something in (rows of them from the
    /// top-left), which <see cref="CopyAreas"/> covers; empty without a picture.
    /// </summary>
    public ReadOnlySpan<bool> Cells => _hasPicture ? _cells.AsSpan(0, CellCount(_width, _height)) : [];

    /// <summary>Counts the pictures drawn: two frames with the same number copy the same picture.</summary>
    public int Version { get; private set; }

    /// <summary>The squares of <see cref="CellSize"/> over a frame of this size.</summary>
    public static UiCellGrid Grid(int width, int height) => UiCellGrid.Over(width, height, CellSize);

    /// <summary>How many squares of <see cref="CellSize"/> a frame of this size has.</summary>
    public static int CellCount(int width, int height) => Grid(width, height).Count;

    /// <summary>The share of this frame's vertices that the picture stands for (0 when drawing live).</summary>
    public double PicturedShare { get; private set; }

    /// <summary>How many commands of the frame last planned are drawn live, not from the picture.</summary>
    public int LiveCount { get; private set; }

    /// <summary>Whether command <paramref name="index"/> of the frame last planned comes from the picture.</summary>
    public bool InPicture(int index) => index < _inPicture.Length && _inPicture[index];

    /// <summary>The picture is gone (the window's target was lost): nothing comes from it until a new one is drawn.</summary>
    public void Forget()
    {
        _hasPicture = false;
        _settling = 0;
        (_wary, _waryLength) = (0, WaryFrames);
        Array.Clear(_inPicture);
        PicturedShare = 0;
        LiveCount = 0;
        _previous.CommandCount = 0;
        _previous.VertexCount = 0;
        _copyAreas.Clear();
    }

    /// <summary>Plans one frame of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public UiStillAction Plan(ReadOnlySpan<TVertex> vertices, ReadOnlySpan<UiDrawCommand> commands, int width, int height)
    {
        int n = commands.Length;
        Ensure(ref _inPicture, n);
        Ensure(ref _stable, n);
        Ensure(ref _candidate, n);
        Array.Clear(_inPicture, 0, n);
        if (width != _width || height != _height)
        {
            Forget();
            (_width, _height) = (width, height);
        }

        int total = vertices.Length;
        double cost = SettleFrames * GrowShare * total;
        var action = UiStillAction.DrawLive;
        int pictured = 0;
        if (_hasPicture && MatchPicture(vertices, commands))
        {
            action = UiStillAction.CopyPicture;
            pictured = _picture.VertexCount;
            if (_grown && (_paid += _gain) >= cost) (_grown, _wary, _waryLength) = (false, 0, WaryFrames);
        }
        else
        {
            if (_hasPicture && _grown && _atOnce) (_wary, _waryLength) = (_waryLength + 1, Math.Min(_waryLength * 2, MaxWaryFrames));
            _hasPicture = false;
        }
        if (_wary > 0) _wary--;

        MarkStable(vertices, commands);
        int candidate = PickCandidate(commands);
        _settling = candidate > pictured ? _settling + 1 : 0;
        // Without a picture any worth having is drawn at once; one in use grows at once by a large part, unless
        // a picture grown at once was lost soon lately, or by any part that has stood still long enough.
        bool settled = _settling >= (_wary > 0 ? 2 : 1) * SettleFrames;
        bool grows = pictured == 0 || (_wary == 0 && candidate > pictured + total * GrowShare) || settled;
        if (candidate > pictured && candidate >= total * WorthShare && grows)
        {
            (_grown, _atOnce, _gain, _paid) = (pictured > 0, !settled, candidate - pictured, 0);
            _settling = 0;
            Array.Copy(_candidate, _inPicture, n);
            Save(_picture, vertices, commands, _inPicture);
            SetCopyAreas(commands);
            _hasPicture = true;
            Version++;
            action = UiStillAction.RedrawPicture;
            pictured = candidate;
        }
        Save(_previous, vertices, commands, null);
        if (action == UiStillAction.DrawLive) Array.Clear(_inPicture, 0, n);
        LiveCount = action == UiStillAction.DrawLive ? n : n - _picture.CommandCount;
        PicturedShare = total == 0 || action == UiStillAction.DrawLive ? 0 : (double)pictured / total;
        return action;
    }

    // The picture's commands must all be here, in order and unchanged, and no command drawn live before
    // one of them may overlap it, or the picture (drawn first) would end up under that command.
    private bool MatchPicture(ReadOnlySpan<TVertex> vertices, ReadOnlySpan<UiDrawCommand> commands)
    {
        var pic = _picture.List;
        int j = 0;
        _live.Clear();
        for (int i = 0; i < commands.Length; i++)
        {
            if (j < pic.Length && Same(commands[i], vertices, pic[j], _picture.Vertices))
            {
                if (OverlapsLive(commands[i].Bounds)) return false;
                _inPicture[i] = true;
                j++;
            }
            else _live.Add(commands[i].Bounds);
        }
        return j == pic.Length;
    }

    private void MarkStable(ReadOnlySpan<TVertex> vertices, ReadOnlySpan<UiDrawCommand> commands)
    {
        var prev = _previous.List;
        // A changed command usually stands where its old self stood; one that came or went shifts the
        // rest by one, so each is looked for a few places either side of where it is expected.
        int matched = -1, expected = 0;
        for (int i = 0; i < commands.Length; i++)
        {
            _stable[i] = false;
            int from = Math.Max(matched + 1, expected - LookAhead), to = Math.Min(prev.Length, expected + LookAhead + 1);
            for (int k = from; k < to; k++)
            {
                if (!Same(commands[i], vertices, prev[k], _previous.Vertices)) continue;
                _stable[i] = true;
                matched = k;
                expected = k;
                break;
            }
            expected++;
        }
    }

    // Unchanged commands join the picture unless a changed one drawn before them overlaps them; a
    // command left out is drawn live, so it holds back what it overlaps in turn.
    private int PickCandidate(ReadOnlySpan<UiDrawCommand> commands)
    {
        _live.Clear();
        int vertices = 0;
        for (int i = 0; i < commands.Length; i++)
        {
            var c = commands[i];
            bool take = _stable[i] && !OverlapsLive(c.Bounds);
            _candidate[i] = take;
            if (take) vertices += c.Count;
            else _live.Add(c.Bounds);
        }
        return vertices;
    }

    private bool OverlapsLive(Rect r)
    {
        foreach (var l in _live)
            if (l.Overlaps(r)) return true;
        return false;
    }

    private static bool Same(in UiDrawCommand a, ReadOnlySpan<TVertex> av, in UiDrawCommand b, TVertex[] bv) =>
        a.Count == b.Count && a.State == b.State &&
        MemoryMarshal.AsBytes(av.Slice(a.Start, a.Count)).SequenceEqual(MemoryMarshal.AsBytes(bv.AsSpan(b.Start, b.Count)));

    // Keeps the commands (all, or those marked) with their vertices packed one after another.
    private static void Save(Snapshot s, ReadOnlySpan<TVertex> vertices, ReadOnlySpan<UiDrawCommand> commands, bool[]? only)
    {
        int count = 0, total = 0;
        for (int i = 0; i < commands.Length; i++)
            if (only is null || only[i]) { count++; total += commands[i].Count; }
        Ensure(ref s.Commands, count);
        Ensure(ref s.Vertices, total);
        int c = 0, v = 0;
        for (int i = 0; i < commands.Length; i++)
        {
            if (only is not null && !only[i]) continue;
            var cmd = commands[i];
            vertices.Slice(cmd.Start, cmd.Count).CopyTo(s.Vertices.AsSpan(v));
            s.Commands[c++] = cmd with { Start = v };
            v += cmd.Count;
        }
        s.CommandCount = count;
        s.VertexCount = total;
    }

    private void SetCopyAreas(ReadOnlySpan<UiDrawCommand> commands)
    {
        var grid = Grid(_width, _height);
        Ensure(ref _cells, grid.Count);
        var cells = _cells.AsSpan(0, grid.Count);
        cells.Clear();
        for (int i = 0; i < commands.Length; i++)
            if (_inPicture[i]) grid.Mark(cells, commands[i].Bounds);
        _areas.Merge(cells, [], CellSize, _width, _height, _copyAreas);
    }

    private static void Ensure<T>(ref T[] array, int size)
    {
        if (array.Length < size) array = new T[Math.Max(size, array.Length * 2)];
    }
}
