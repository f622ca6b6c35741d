/*
 * Get rounds a requested pixel size up to a bucket, builds the atlas for that face and bucket on
 * first request, and returns the same one afterwards. Callers turn codepoints into glyph indices
 * through the atlas's IndexOf. Atlases stay loaded until Dispose unloads their fonts, so none may
 * be drawn from after that.
 */
using Clipzy.Engine.UI;
using Raylib_cs;

namespace Clipzy.Engine.Backends.Raylib;

/// <summary>
/// Font atlases per face at a few pixel sizes. Text is drawn from the smallest atlas at least as big
/// as it appears (scaled down a little with bilinear filtering), so it stays crisp at every size
/// without building an atlas for each one.
/// </summary>
internal sealed class RaylibFontAtlases : IDisposable
{
    private static readonly int[] Sizes = { 12, 16, 20, 24, 28, 32, 36, 40, 48, 56, 64, 72, 80, 96, 112, 128, 160, 192, 256 };

    private readonly Dictionary<(UiFont, int), Atlas> _atlases = new();

    internal sealed class Atlas
    {
        public Font Font;
        public int Size;
        /// <summary>
        /// Holds -1 where the font has no such glyph; Get must fill that in, as zero is a valid
        /// index.
        /// </summary>
        public int[] IndexOfLatin = new int[256];
        public Dictionary<int, int> IndexOfOther = new();
        public int Question;

        public int IndexOf(int codepoint)
        {
            if (codepoint is >= 0 and < 256) { var i = IndexOfLatin[codepoint]; return i >= 0 ? i : Question; }
            return IndexOfOther.TryGetValue(codepoint, out var j) ? j : Question;
        }
    }

    public static int BucketFor(float pixelSize)
    {
        // Needs Sizes ascending. The slack absorbs rounding error: 16.005 gives 16, 16.5 gives 20,
        // and 300 falls through to 256.
        foreach (var s in Sizes) if (s >= pixelSize - 0.01f) return s;
        return Sizes[^1];
    }

    public unsafe Atlas? Get(UiFont font, float pixelSize)
    {
        if (font.File is null) return null;
        var size = BucketFor(pixelSize);
        if (_atlases.TryGetValue((font, size), out var atlas)) return atlas;
        var codepoints = font.AtlasCodepoints;
        var loaded = Raylib_cs.Raylib.LoadFontEx(font.File, size, codepoints, codepoints.Length);
        if (loaded.GlyphCount == 0 || loaded.Texture.Id == 0)
        {
            Log.Warning($"Could not build a font atlas of '{font.Name}' at {size} px.");
            // Remembering the failure as null makes later calls return at the lookup instead of
            // loading and warning again.
            _atlases[(font, size)] = null!;
            return null;
        }
        Raylib_cs.Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
        atlas = new Atlas { Font = loaded, Size = size };
        Array.Fill(atlas.IndexOfLatin, -1);
        for (int i = 0; i < loaded.GlyphCount; i++)
        {
            int cp = loaded.Glyphs[i].Value;
            if (cp is >= 0 and < 256) atlas.IndexOfLatin[cp] = i;
            else atlas.IndexOfOther[cp] = i;
        }
        // Without a '?' glyph the -1 becomes 0, so IndexOf never returns a negative index.
        atlas.Question = Math.Max(0, atlas.IndexOfLatin['?']);
        _atlases[(font, size)] = atlas;
        return atlas;
    }

    public void Dispose()
    {
        // Null entries are failed builds with no font to unload.
        foreach (var a in _atlases.Values)
            if (a is not null) Raylib_cs.Raylib.UnloadFont(a.Font);
        _atlases.Clear();
    }
}
