namespace Clipzy.Engine;

/// <summary>
/// Picks how the 3D scene is drawn from what frames really cost on this machine. It starts at the full
/// supersampling and steps down while the median of the last couple of dozen frames runs over 40% of the
/// budget (straight to the cheapest level when over the whole budget), so the game keeps its frame rate
/// on weak graphics; it steps back up only when frames come in
/// far under budget, waiting longer after each step up that did not hold (so it never flickers
/// between levels). Frames just after a change are not judged: they still pay for the change.
/// Without supersampling, frames that still come near the budget are handed to the rasteriser in runs
/// (<see cref="InRuns"/>).
/// </summary>
public sealed class AdaptiveQuality
{
    /// <summary>Supersampling levels from the full one down; 1 draws the scene at the frame's own size.</summary>
    public static readonly float[] Levels = { 2f, 1.5f, 1f };

    private const int SettleFrames = 10;
    private const int WindowFrames = 24;
    // Software GL pays for supersampling on every core, so a frame that already takes two fifths of the
    // budget gives it up; a real graphics card draws the full level far below that and keeps it.
    private const double DownShare = 0.4;
    private const double UpShare = 0.22;
    // Handing over in runs finishes a frame sooner on software GL but wakes its threads more often, which
    // costs processor time: worth it only for frames near the budget, and given up again only well below
    // it, where it no longer matters (it saves less than the gap, so it cannot flicker on and off).
    private const double RunsOnShare = 0.6;
    private const double RunsOffShare = 0.45;
    private const int FirstRetryFrames = 300;
    private const int MaxRetryFrames = 60 * 60 * 10;

    private readonly double[] _window = new double[WindowFrames];
    private readonly double[] _sorted = new double[WindowFrames];
    private readonly double _budgetMs;
    private int _count;
    private int _settle = SettleFrames;
    private int _level;
    private int _retryWait = FirstRetryFrames;
    private int _sinceDown;
    private bool _raisedLast;
    private bool _inRuns;

    public AdaptiveQuality(RenderQuality mode, double budgetMs = 1000.0 / 60.0)
    {
        Mode = mode;
        _budgetMs = budgetMs;
    }

    public RenderQuality Mode { get; }

    /// <summary>The supersampling to draw the next frame with.</summary>
    public float Supersample => Levels[_level];

    /// <summary>Whether the next frame's scene is handed to the rasteriser in runs: only without supersampling.</summary>
    public bool InRuns => _inRuns;

    /// <summary>Called once a frame with the milliseconds the frame took to make (not the wait for the cap).</summary>
    public void FrameWorked(double workMs)
    {
        if (Mode == RenderQuality.Full) return;
        _sinceDown++;
        if (_settle > 0) { _settle--; return; }
        _window[_count++ % WindowFrames] = workMs;
        if (_count < WindowFrames) return;
        var median = Median();
        bool runsWanted = median > _budgetMs * (_inRuns ? RunsOffShare : RunsOnShare);
        if (median > _budgetMs * DownShare && _level < Levels.Length - 1)
        {
            // A step up that did not hold makes the next try wait twice as long.
            if (_raisedLast) _retryWait = Math.Min(_retryWait * 2, MaxRetryFrames);
            _raisedLast = false;
            // Frames over the whole budget go straight to the cheapest level rather than a step at a time.
            Change(median > _budgetMs ? Levels.Length - 1 : _level + 1);
            _sinceDown = 0;
        }
        else if (median < _budgetMs * UpShare && _level > 0 && _sinceDown >= _retryWait)
        {
            _raisedLast = true;
            Change(_level - 1);
        }
        else if (_level == Levels.Length - 1 && runsWanted != _inRuns)
        {
            _inRuns = runsWanted;
            _count = 0;
        }
    }

    private void Change(int level)
    {
        _inRuns = false;
        _level = level;
        _count = 0;
        _settle = SettleFrames;
    }

    private double Median()
    {
        Array.Copy(_window, _sorted, WindowFrames);
        Array.Sort(_sorted);
        return _sorted[WindowFrames / 2];
    }
}
