namespace Clipzy.StrokeCheck;

/// <summary>Finds the repository's own files when the tool runs from inside it (the current folder or the program's).</summary>
internal static class SourceTree
{
    public static string? Find(string relative)
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var d = new DirectoryInfo(start); d is not null; d = d.Parent)
            {
                var candidate = Path.Combine(d.FullName, relative);
                if (File.Exists(candidate)) return candidate;
            }
        }
        return null;
    }
}
