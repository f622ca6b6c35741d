namespace Clipzy.Engine.UI;

/// <summary>
/// Plans laying the interface's still picture into the 3D scene's static set picture, in the squares no
/// live piece of the scene reaches. The scene copies its set picture into the frame whole anyway (plain
/// memory on software GL), while the interface's picture is blended over the frame square by square, which
/// software GL pays for on every pixel: where the set picture already holds the interface over it, that
/// blend is left out.
/// </summary>
/// <remarks>
/// The frame must stay what drawing in order gives: set picture, live scene pieces, interface picture,
/// live interface. So a square is laid only where no live piece has reached since the set picture last
/// changed (the pieces are drawn after the copy, and would otherwise come out over the interface). A piece
/// that reaches a laid square later gets that square back from the bare set picture before it is drawn.
/// The scene copies before the interface knows whether its picture still holds this frame: when it does
/// not, the interface puts the bare set picture back in the laid squares first (that frame pays for one
/// more software-GL scene), so both pictures must have held a while before anything is laid, and longer
/// after pictures that changed soon after being laid.
/// </remarks>
internal sealed class UiSetBake
{
    /// <summary>Frames the set picture and the interface's picture must both have held before they are laid together.</summary>
    public const int HoldFrames = 30;

    /// <summary>
    /// The longest wait: an interface whose picture keeps changing after being laid (a pulse every second)
    /// pays a combined picture and a repair each time, more than it saves, so each picture laid for less
    /// than <see cref="HoldFrames"/> doubles the wait before the next one is laid, up to this.
    /// </summary>
    public const int MaxHoldFrames = 60 * 20;

    private const int CellSize = UiStillPicture<byte>.CellSize;

    private bool _offered;
    private long _offerFrame;
    private int _offerVersion;
    private int _offerWidth, _offerHeight;
    private bool[] _offerCells = [];

    private long _setKey;
    private int _width, _height;
    private int _heldVersion;
    private int _held;
    private int _wait = HoldFrames;
    private int _laidFrames;
    private bool[] _reached = [];

    private bool _built;
    private long _builtKey;
    private int _builtVersion;
    private bool[] _baked = [];
    private bool[] _laid = [];
    private bool _areasStale;
    private long _laidFrame = -1;

    private readonly UiCellAreas _merge = new();
    private readonly List<Rect> _buildAreas = new(), _restoreAreas = new(), _laidAreas = new(), _copyAreas = new();

    /// <summary>Where the interface's picture is drawn over the set picture when the combined picture is made.</summary>
    public IReadOnlyList<Rect> BuildAreas => _buildAreas;

    /// <summary>Squares of the combined picture a live piece has reached since it was made: the bare set picture goes back there after the copy.</summary>
    public IReadOnlyList<Rect> RestoreAreas => _restoreAreas;

    /// <summary>Squares that come into the frame with the interface already in them.</summary>
    public IReadOnlyList<Rect> LaidAreas => _laidAreas;

    /// <summary>The same squares one by one (rows of them from the top-left), in a frame <see cref="Lay"/> laid them in.</summary>
    public ReadOnlySpan<bool> LaidCells => _laid.AsSpan(0, Math.Min(_laid.Length, _reached.Length));

    /// <summary>How many combined pictures have been made: the one in use is told apart from those before by it.</summary>
    public long Builds { get; private set; }

    /// <summary>
    /// The interface's picture of frame <paramref name="frame"/>, just drawn, <paramref name="cells"/> being its
    /// squares: it may be laid into the next frame, and only that one unless it is offered again.
    /// </summary>
    public void Offer(int version, ReadOnlySpan<bool> cells, int width, int height, long frame)
    {
        _offerFrame = frame;
        if (_offered && version == _offerVersion && width == _offerWidth && height == _offerHeight) return;
        if (_laidFrames > 0) _wait = _laidFrames < HoldFrames ? Math.Min(_wait * 2, MaxHoldFrames) : HoldFrames;
        _laidFrames = 0;
        _offered = true;
        (_offerVersion, _offerWidth, _offerHeight) = (version, width, height);
        Fit(ref _offerCells, cells.Length);
        cells.CopyTo(_offerCells);
    }

    /// <summary>The interface has no picture (it draws everything live, or it is gone).</summary>
    public void Withdraw()
    {
        if (_laidFrames > 0 && _laidFrames < HoldFrames) _wait = Math.Min(_wait * 2, MaxHoldFrames);
        _laidFrames = 0;
        _offered = false;
    }

    /// <summary>Starts a frame whose set picture, of key <paramref name="setKey"/>, goes straight into a frame of this size.</summary>
    public void BeginScene(long setKey, int width, int height)
    {
        if (setKey == _setKey && width == _width && height == _height) return;
        // The combined picture and its squares belong to the old frame's grid: a frame of another size
        // starts afresh, and its live pieces must not be looked up among squares that are not there.
        if (width != _width || height != _height) _built = false;
        (_setKey, _width, _height) = (setKey, width, height);
        _held = 0;
        Fit(ref _reached, UiStillPicture<byte>.CellCount(width, height));
        Array.Clear(_reached);
    }

    /// <summary>A live piece of the scene draws inside <paramref name="rect"/> (pixels, top-left origin) this frame.</summary>
    public void Live(Rect rect)
    {
        var grid = UiStillPicture<byte>.Grid(_width, _height);
        var (x0, y0, x1, y1) = grid.Covering(rect);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                int i = y * grid.Columns + x;
                if (_reached[i]) continue;
                _reached[i] = true;
                if (_built && _baked[i]) _areasStale = true;
            }
    }

    /// <summary>
    /// Decides what the scene copies into frame <paramref name="frame"/>, once its live pieces are told:
    /// the bare set picture, the combined one, or the combined one made afresh first.
    /// </summary>
    public UiSetLay Lay(long frame)
    {
        // An interface that did not draw the frame before (its pass failed) has no say in what this one
        // shows: laying its old picture would keep showing it, and nothing would put the set back after.
        bool offered = _offered && _offerFrame == frame - 1 && _offerWidth == _width && _offerHeight == _height;
        if (!offered) _held = 0;
        else if (_offerVersion != _heldVersion) (_heldVersion, _held) = (_offerVersion, 0);
        else if (_held < _wait) _held++;
        if (!offered || _held < _wait) return UiSetLay.SetOnly;

        var lay = UiSetLay.Combined;
        if (!_built || _builtKey != _setKey || _builtVersion != _offerVersion || _baked.Length != _reached.Length)
        {
            int n = _reached.Length;
            Fit(ref _baked, n);
            for (int i = 0; i < n; i++) _baked[i] = _offerCells[i] && !_reached[i];
            (_built, _builtKey, _builtVersion, _areasStale) = (true, _setKey, _offerVersion, true);
            Builds++;
            lay = UiSetLay.BuildCombined;
        }
        if (_areasStale) Plan();
        if (_laidAreas.Count == 0) return UiSetLay.SetOnly;
        _laidFrame = frame;
        _laidFrames++;
        return lay;
    }

    /// <summary>The version of the interface's picture laid into frame <paramref name="frame"/>, or null when none was.</summary>
    public int? LaidVersion(long frame) => _laidFrame == frame ? _builtVersion : null;

    /// <summary>
    /// How the interface draws its picture of <paramref name="version"/> over frame <paramref name="frame"/>,
    /// <paramref name="pictureAreas"/> being all of its squares: where the squares laid into the frame hold
    /// that very picture (<paramref name="holds"/>: it is copied this frame, not drawn afresh), only the rest
    /// is blended; where they hold another, the bare set picture goes back into them first and the whole
    /// picture is blended, as over a frame nothing was laid in.
    /// </summary>
    public UiSetBlend Blend(long frame, bool holds, int version, IReadOnlyList<Rect> pictureAreas)
    {
        if (LaidVersion(frame) is not { } laid) return new UiSetBlend(pictureAreas, []);
        return holds && laid == version ? new UiSetBlend(_copyAreas, []) : new UiSetBlend(pictureAreas, _laidAreas);
    }

    /// <summary>What is known of the frame is gone (the window's target was lost): nothing is laid until both pictures hold again.</summary>
    public void Forget()
    {
        _offered = false;
        _built = false;
        _held = 0;
        _laidFrame = -1;
        _laidFrames = 0;
        (_setKey, _width, _height) = (0, 0, 0);
    }

    private void Plan()
    {
        int n = _reached.Length;
        Fit(ref _laid, n);
        for (int i = 0; i < n; i++) _laid[i] = _baked[i] && !_reached[i];
        var baked = _baked.AsSpan(0, n);
        var laid = _laid.AsSpan(0, n);
        _merge.Merge(baked, [], CellSize, _width, _height, _buildAreas);
        _merge.Merge(baked, laid, CellSize, _width, _height, _restoreAreas);
        _merge.Merge(laid, [], CellSize, _width, _height, _laidAreas);
        _merge.Merge(_offerCells.AsSpan(0, n), laid, CellSize, _width, _height, _copyAreas);
        _areasStale = false;
    }

    private static void Fit(ref bool[] array, int size)
    {
        if (array.Length != size) array = new bool[size];
    }
}
