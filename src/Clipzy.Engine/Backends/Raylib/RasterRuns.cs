namespace Clipzy.Engine.Backends.Raylib;

/// <summary>
/// Where to hand the live opaque items of a frame over to the rasteriser (see <see cref="RaylibGlFlush"/>)
/// while frames come near their budget (<see cref="AdaptiveQuality.InRuns"/>):
/// after runs of about equal triangles, two runs for a few thousand triangles and three for many. Each
/// hand-over starts a scene of its own on software GL: handing over every thousand to three thousand
/// triangles saved nothing, two or three runs saved the most, and a frame with few triangles is drawn in
/// one run. Never after the last item: the frame hands it over anyway.
/// </summary>
internal struct RasterRuns
{
    /// <summary>Below this many live triangles a second run saves less than the scene it starts.</summary>
    public const int SplitFrom = 2000;

    /// <summary>From this many live triangles a frame is handed over in three runs.</summary>
    public const int ThirdRunFrom = 12000;

    private readonly int _total;
    private readonly int _runs;
    private int _done;
    private int _handed;

    public RasterRuns(int totalTriangles)
    {
        _total = totalTriangles;
        _runs = totalTriangles < SplitFrom ? 1 : totalTriangles < ThirdRunFrom ? 2 : 3;
    }

    /// <summary>Counts an item of <paramref name="triangles"/> just drawn; true when the run so far is to be handed over now.</summary>
    public bool HandOverAfter(int triangles)
    {
        _done += triangles;
        if (_done >= _total) return false;
        // Points a big item carried the run past count as passed: the next run is not a sliver.
        int passed = (int)Math.Min(_runs - 1, (long)_done * _runs / _total);
        if (passed <= _handed) return false;
        _handed = passed;
        return true;
    }
}
