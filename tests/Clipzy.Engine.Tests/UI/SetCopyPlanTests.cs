using Clipzy.Engine.UI;

namespace Clipzy.Engine.Tests.UI;

/// <summary>
/// The copy plan on its own, square by square (the window model in <see cref="UiSetBakeTests"/> runs it
/// through whole screens): which squares of the set picture go into the frame again, from which picture,
/// and when nothing short of the whole picture will do.
/// </summary>
public sealed class SetCopyPlanTests
{
    private const int Width = 64, Height = 48, Cell = UiStillPicture<byte>.CellSize, Cols = Width / Cell;

    // Two squares side by side on the second row; the first is laid with the interface to begin with.
    private const int First = 1 * Cols + 2, Second = 1 * Cols + 3;

    private static bool[] Laid(params int[] cells)
    {
        var laid = new bool[UiStillPicture<byte>.CellCount(Width, Height)];
        foreach (var c in cells) laid[c] = true;
        return laid;
    }

    private static Rect Square(int cell) => new(cell % Cols * Cell, cell / Cols * Cell, Cell, Cell);

    public enum Change { Nothing, DrawnOver, LaidNow, LaidNoLonger, CombinedMadeAfresh }

    [Theory]
    [InlineData(Change.Nothing, -1, -1)]
    [InlineData(Change.DrawnOver, 3 * Cols + 5, -1)]
    [InlineData(Change.LaidNow, -1, Second)]
    [InlineData(Change.LaidNoLonger, First, -1)]
    [InlineData(Change.CombinedMadeAfresh, -1, First)]
    public void Only_squares_drawn_over_or_whose_picture_changed_are_copied_again(Change change, int fromSet, int fromCombined)
    {
        var plan = new SetCopyPlan();
        plan.BeginFrame(1, Width, Height);
        Assert.True(plan.Copy(5, 1, Laid(First)), "the first frame is copied whole");
        // Something a few pixels across, drawn over the copy inside square (5, 3).
        if (change == Change.DrawnOver) plan.Drew(new Rect(40.5f, 25, 3, 2));
        plan.EndFrame(told: true);

        plan.BeginFrame(1, Width, Height);
        var (combined, laid) = change switch
        {
            Change.LaidNow => (1, Laid(First, Second)),
            Change.LaidNoLonger => (0, Laid()),
            Change.CombinedMadeAfresh => (2, Laid(First)),
            _ => (1, Laid(First)),
        };
        Assert.False(plan.Copy(5, combined, laid));
        Assert.Equal(fromSet < 0 ? [] : [Square(fromSet)], plan.FromSet);
        Assert.Equal(fromCombined < 0 ? [] : [Square(fromCombined)], plan.FromCombined);
        plan.EndFrame(told: true);

        // Nothing changed since: nothing to copy.
        plan.BeginFrame(1, Width, Height);
        Assert.False(plan.Copy(5, combined, laid));
        Assert.Empty(plan.FromSet);
        Assert.Empty(plan.FromCombined);
    }

    public enum Unknown { NewPicture, NotTold, Overdrawn, NoCopyLastFrame, OtherTarget, OtherSize, FrameNeverEnded, TwoCopies }

    [Theory]
    [InlineData(Unknown.NewPicture)]
    [InlineData(Unknown.NotTold)]
    [InlineData(Unknown.Overdrawn)]
    [InlineData(Unknown.NoCopyLastFrame)]
    [InlineData(Unknown.OtherTarget)]
    [InlineData(Unknown.OtherSize)]
    [InlineData(Unknown.FrameNeverEnded)]
    [InlineData(Unknown.TwoCopies)]
    public void Whatever_may_have_left_the_frame_holding_something_else_gets_the_whole_copy(Unknown unknown)
    {
        var plan = new SetCopyPlan();
        for (int frame = 0; frame < 3; frame++)
        {
            plan.BeginFrame(1, Width, Height);
            plan.Copy(5, 0, []);
            plan.EndFrame(told: true);
        }

        plan.BeginFrame(1, Width, Height);
        if (unknown != Unknown.NoCopyLastFrame) Assert.False(plan.Copy(5, 0, []));
        if (unknown == Unknown.TwoCopies) plan.Copy(5, 0, []);
        if (unknown == Unknown.Overdrawn) plan.Forget();
        if (unknown != Unknown.FrameNeverEnded) plan.EndFrame(told: unknown != Unknown.NotTold);

        plan.BeginFrame(unknown == Unknown.OtherTarget ? 2u : 1u, unknown == Unknown.OtherSize ? Width * 2 : Width, Height);
        Assert.True(plan.Copy(unknown == Unknown.NewPicture ? 6 : 5, 0, []));
        plan.EndFrame(told: true);
        // And from that whole copy on, the frame is known again.
        plan.BeginFrame(unknown == Unknown.OtherTarget ? 2u : 1u, unknown == Unknown.OtherSize ? Width * 2 : Width, Height);
        Assert.False(plan.Copy(unknown == Unknown.NewPicture ? 6 : 5, 0, []));
    }
}
