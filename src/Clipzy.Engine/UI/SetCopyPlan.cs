namespace Clipzy.Engine.UI;

/// <summary>
/// Plans how little of the scene's set picture must go into the frame as the frame begins. The frame keeps
/// what the last frame left in it, and most of that is, pixel for pixel, what copying the picture would put
/// there again: only squares something was drawn over since the last copy (the scene's live pieces, the
/// interface's blended squares and live commands, the bare set put back over laid squares), and squares
/// whose picture differs from the last copy's (laid with the interface now or no longer, or laid from a
/// combined picture made afresh), need the picture again, colour and depth.
/// </summary>
/// <remarks>
/// This holds only while the plan is told of everything drawn into the frame since its last copy, so
/// whatever it may not have been told of makes the next copy whole: the first frame, another target or
/// size, a frame cleared or drawn by a pass that does not tell, a frame that did not end (something threw),
/// a frame whose scene did not copy through the plan (supersampled, another camera, no steady picture), and
/// a new set picture.
/// </remarks>
internal sealed class SetCopyPlan
{
    private const int CellSize = UiStillPicture<byte>.CellSize;

    private uint _target;
    private int _width, _height;
    private UiCellGrid _grid;
    private bool _known;
    private bool _drawing;
    private bool _copied;
    private long _picture;
    private long _combined;
    private bool[] _laid = [];
    private bool[] _drawn = [];
    private bool[] _fromSetCells = [], _fromCombinedCells = [];

    private readonly UiCellAreas _merge = new();
    private readonly List<Rect> _fromSet = new(), _fromCombined = new();

    /// <summary>Where this frame's copy takes the bare set picture (after <see cref="Copy"/> said it need not be whole).</summary>
    public IReadOnlyList<Rect> FromSet => _fromSet;

    /// <summary>Where this frame's copy takes the combined picture (after <see cref="Copy"/> said it need not be whole).</summary>
    public IReadOnlyList<Rect> FromCombined => _fromCombined;

    /// <summary>A frame begins in framebuffer <paramref name="target"/> of this size, holding whatever the last one left there.</summary>
    public void BeginFrame(uint target, int width, int height)
    {
        // A frame that never ended may have left anything behind.
        if (_drawing || target != _target || width != _width || height != _height) _known = false;
        if (width != _width || height != _height)
        {
            _grid = UiStillPicture<byte>.Grid(width, height);
            int n = _grid.Count;
            (_laid, _drawn, _fromSetCells, _fromCombinedCells) = (new bool[n], new bool[n], new bool[n], new bool[n]);
        }
        (_target, _width, _height) = (target, width, height);
        _drawing = true;
        _copied = false;
    }

    /// <summary>
    /// Something the plan cannot place went into the frame (a clear, a pass that does not tell): the next copy
    /// is whole, and a copy made before it this frame no longer tells what the frame holds.
    /// </summary>
    public void Forget() => (_known, _copied) = (false, false);

    /// <summary>
    /// The scene copies set picture <paramref name="picture"/> (a number that changes whenever it is drawn
    /// again) into the frame, with <paramref name="laid"/> (empty for none) taken from combined picture
    /// <paramref name="combined"/> instead. True when the copy must be whole; otherwise it need take only
    /// <see cref="FromSet"/> and <see cref="FromCombined"/>, and the rest of the frame is that copy already.
    /// </summary>
    public bool Copy(long picture, long combined, ReadOnlySpan<bool> laid)
    {
        int n = _grid.Count;
        _fromSet.Clear();
        _fromCombined.Clear();
        bool fits = laid.IsEmpty || laid.Length == n;
        bool whole = !_known || !_drawing || _copied || !fits || picture != _picture;
        if (!whole)
        {
            for (int i = 0; i < n; i++)
            {
                bool fromCombined = !laid.IsEmpty && laid[i];
                bool stale = _drawn[i] || fromCombined != _laid[i] || (fromCombined && combined != _combined);
                _fromSetCells[i] = stale && !fromCombined;
                _fromCombinedCells[i] = stale && fromCombined;
            }
            _merge.Merge(_fromSetCells, [], CellSize, _width, _height, _fromSet);
            _merge.Merge(_fromCombinedCells, [], CellSize, _width, _height, _fromCombined);
        }
        (_picture, _combined) = (picture, combined);
        if (laid.IsEmpty || !fits) Array.Clear(_laid);
        else laid.CopyTo(_laid);
        Array.Clear(_drawn);
        // A copy the plan cannot follow (a second in one frame, another grid) leaves the frame unknown.
        _copied = fits && _drawing && !_copied;
        return whole;
    }

    /// <summary>Something was drawn into the frame inside <paramref name="rect"/> (pixels, top-left origin), colour or depth, since its copy.</summary>
    public void Drew(Rect rect)
    {
        int px0 = Math.Max(0, (int)MathF.Floor(rect.X)), py0 = Math.Max(0, (int)MathF.Floor(rect.Y));
        int px1 = Math.Min(_width, (int)MathF.Ceiling(rect.XMax)), py1 = Math.Min(_height, (int)MathF.Ceiling(rect.YMax));
        if (px1 <= px0 || py1 <= py0) return;
        // The squares its pixels touch exactly, not the grid's generous cover: a square more at each edge
        // would be copied again every frame for nothing.
        for (int y = py0 / CellSize; y <= (py1 - 1) / CellSize; y++)
            _drawn.AsSpan(y * _grid.Columns + px0 / CellSize, (px1 - 1) / CellSize - px0 / CellSize + 1).Fill(true);
    }

    /// <inheritdoc cref="Drew(Rect)"/>
    public void Drew(IReadOnlyList<Rect> rects)
    {
        for (int i = 0; i < rects.Count; i++) Drew(rects[i]);
    }

    /// <summary>
    /// The frame is done. When <paramref name="told"/> (every pass drew it to the end, and told everything it
    /// drew) and its scene copied through the plan, the next frame can start from it.
    /// </summary>
    public void EndFrame(bool told)
    {
        _known = told && _drawing && _copied;
        _drawing = false;
        _copied = false;
    }
}
