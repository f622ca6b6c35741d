namespace Clipzy.StrokeCheck;

/// <summary>
/// How often the game reads each figure of a set as what it is: a confusion table, the accuracy per figure and
/// overall, and on request the list of the strokes it misread.
/// </summary>
internal static class MeasureCommand
{
    public static int Run(string dir, string modelPath, bool listMisses, TextWriter output, TextWriter errors)
    {
        if (SetReader.Read(dir, modelPath, errors) is not var (readings, unreadable)) return 1;
        var table = new ConfusionTable(StrokeSet.FigureNames());
        foreach (var r in readings)
        {
            table.Add(r.Drawn, r.Read);
            if (listMisses && !r.IsRight) output.WriteLine($"{r.File}: drawn {r.Drawn}, read {r.Read}");
        }
        output.Write(table.Format());
        if (unreadable > 0) output.WriteLine($"{unreadable} unreadable files skipped");
        output.WriteLine(table.Summary());
        return 0;
    }
}
