using Clipzy.Engine.UI;

namespace Clipzy.Engine.Tests.UI;

/// <summary>
/// A small frame for the picture tests: each pixel keeps the order of the looks laid on it, so any
/// reordering that matters shows, and commands carry their place and look in their vertices, as real
/// vertices do (the planners see only those).
/// </summary>
internal static class UiPictureModel
{
    public const int Size = 64;
    private static readonly object Texture = new();

    /// <summary>A command as the tests make it: where it draws, what it looks like, and its texture's version.</summary>
    public sealed record Shape(int X, int Y, int W, int H, int Look, int Version = 0);

    public static (int[] Vertices, UiDrawCommand[] Commands) Frame(IReadOnlyList<Shape> shapes)
    {
        var vertices = new List<int>();
        var commands = new List<UiDrawCommand>();
        foreach (var s in shapes)
        {
            commands.Add(new UiDrawCommand(vertices.Count, 5, new UiDrawState(7, Texture, s.Version, false, 0, 0, 0, 0), new Rect(s.X, s.Y, s.W, s.H)));
            vertices.AddRange([s.X, s.Y, s.W, s.H, s.Look]);
        }
        return (vertices.ToArray(), commands.ToArray());
    }

    public static List<int>[] Blank()
    {
        var pixels = new List<int>[Size * Size];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = new List<int>();
        return pixels;
    }

    public static void Paint(List<int>[] pixels, Shape s)
    {
        for (int y = Math.Max(0, s.Y); y < Math.Min(Size, s.Y + s.H); y++)
            for (int x = Math.Max(0, s.X); x < Math.Min(Size, s.X + s.W); x++)
                pixels[y * Size + x].Add(s.Look * 100 + s.Version);
    }

    /// <summary>Runs <paramref name="lay"/> on every pixel of <paramref name="areas"/>.</summary>
    public static void Each(IEnumerable<Rect> areas, Action<int> lay)
    {
        foreach (var a in areas)
            for (int y = (int)a.Y; y < (int)a.YMax; y++)
                for (int x = (int)a.X; x < (int)a.XMax; x++) lay(y * Size + x);
    }

    public static List<int>[] InOrder(IEnumerable<Shape> shapes)
    {
        var pixels = Blank();
        foreach (var s in shapes) Paint(pixels, s);
        return pixels;
    }

    public static void AssertSame(List<int>[] expected, List<int>[] shown, int frame)
    {
        for (int i = 0; i < expected.Length; i++)
            Assert.True(expected[i].SequenceEqual(shown[i]), $"frame {frame}, pixel ({i % Size}, {i / Size}): [{string.Join(",", shown[i])}] instead of [{string.Join(",", expected[i])}]");
    }
}
