namespace Clipzy.Engine.UI;

/// <summary>
/// A typeface for labels. Sizes are the height from the highest ascender to the lowest descender,
/// the same measure the window's font atlases are built with, so both hosts lay text out alike.
/// </summary>
public sealed class UiFont
{
    /// <summary>What the game draws beyond the font's own ASCII and Latin-1: ∞ — – … • € and typographic quotes.</summary>
    private static readonly int[] ExtraCodepoints = { 0x221E, 0x2014, 0x2013, 0x2026, 0x2022, 0x20AC, 0x2018, 0x2019, 0x201C, 0x201D, 0x2122, 0x2190, 0x2192, 0x2605, 0x2713 };

    private readonly TrueTypeMetrics? _metrics;
    private readonly float _unitsToSize;

    internal UiFont(string name, string? file, TrueTypeMetrics? metrics)
    {
        Name = name;
        File = file;
        _metrics = metrics;
        _unitsToSize = metrics is null ? 0f : 1f / (metrics.Ascender - metrics.Descender);
        AtlasCodepoints = BuildCodepoints();
    }

    public string Name { get; }

    /// <summary>The TrueType file, or null when it could not be read (text then uses rough built-in metrics).</summary>
    public string? File { get; }

    /// <summary>The characters a font atlas of this face contains, sorted.</summary>
    public int[] AtlasCodepoints { get; }

    /// <summary>Distance from the top of a line to its baseline at this size.</summary>
    public float Ascent(float size) => _metrics is null ? size * 0.8f : size * _metrics.Ascender * _unitsToSize;

    /// <summary>Baseline-to-baseline distance at this size with the font's own spacing.</summary>
    public float LineHeight(float size) => _metrics is null ? size * 1.1f : size * (_metrics.Ascender - _metrics.Descender + _metrics.LineGap) * _unitsToSize;

    /// <summary>The character actually drawn for <paramref name="codepoint"/>: itself, or '?' when the face lacks it.</summary>
    public int Resolve(int codepoint)
    {
        if (_metrics is null) return codepoint is >= 32 and < 127 ? codepoint : '?';
        return _metrics.HasGlyph(codepoint) ? codepoint : '?';
    }

    public float Advance(int codepoint, float size)
    {
        if (_metrics is null) return size * 0.55f;
        return _metrics.Advance(Resolve(codepoint)) * size * _unitsToSize;
    }

    /// <summary>Width of one line of text at this size.</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        float w = 0;
        foreach (var rune in text.EnumerateRunes()) w += Advance(rune.Value, size);
        return w;
    }

    /// <summary>Reads a TrueType file; a missing or damaged file gives a usable face with rough metrics and a warning.</summary>
    public static UiFont Load(string name, string? file)
    {
        if (file is null || !System.IO.File.Exists(file))
        {
            Log.Warning($"Font '{name}' was not found; text uses rough metrics.");
            return new UiFont(name, null, null);
        }
        try
        {
            return new UiFont(name, file, TrueTypeMetrics.Read(System.IO.File.ReadAllBytes(file)));
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"Font '{name}' could not be read ({e.Message}); text uses rough metrics.");
            return new UiFont(name, null, null);
        }
    }

    private int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(ExtraCodepoints);
        if (_metrics is not null) list.RemoveAll(c => !_metrics.HasGlyph(c));
        if (!list.Contains('?')) list.Add('?');
        list.Sort();
        return list.ToArray();
    }

    public override string ToString() => Name;
}
