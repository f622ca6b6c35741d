namespace Clipzy.Game.Music;

/// <summary>Reads the note and chord names of a score.</summary>
public static class MusicNotation
{
    private static readonly int[] NaturalPitchClasses = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G

    /// <summary>The MIDI number of a note name such as "C4" (60), "F#3" or "Bb5".</summary>
    public static int ParseNote(string text)
    {
        var pos = 0;
        var pitchClass = ParsePitchClass(text, ref pos);
        if (pos >= text.Length || !int.TryParse(text.AsSpan(pos), out var octave))
            throw new FormatException($"'{text}' is not a note: a letter, an optional # or b, and an octave.");
        return 12 * (octave + 1) + pitchClass;
    }

    /// <summary>
    /// The pitch class of the chord's root and the chord's intervals from it, for names such as
    /// "C", "Am", "G7", "Fmaj7", "Dm7", "Esus4", "Bdim", "Cadd9", "Am9", "C6", "F/A" (a slash names the bass note, which the bass plays).
    /// </summary>
    public static ChordShape ParseChord(string text)
    {
        var slash = text.IndexOf('/');
        var main = slash >= 0 ? text[..slash] : text;
        var pos = 0;
        var root = ParsePitchClass(main, ref pos);
        var quality = main[pos..];
        int[] intervals = quality switch
        {
            "" => new[] { 0, 4, 7 },
            "m" => new[] { 0, 3, 7 },
            "7" => new[] { 0, 4, 7, 10 },
            "m7" => new[] { 0, 3, 7, 10 },
            "maj7" => new[] { 0, 4, 7, 11 },
            "m9" => new[] { 0, 3, 7, 10, 14 },
            "maj9" => new[] { 0, 4, 7, 11, 14 },
            "9" => new[] { 0, 4, 7, 10, 14 },
            "6" => new[] { 0, 4, 7, 9 },
            "m6" => new[] { 0, 3, 7, 9 },
            "sus2" => new[] { 0, 2, 7 },
            "sus4" => new[] { 0, 5, 7 },
            "7sus4" => new[] { 0, 5, 7, 10 },
            "add9" => new[] { 0, 4, 7, 14 },
            "madd9" => new[] { 0, 3, 7, 14 },
            "dim" => new[] { 0, 3, 6 },
            "aug" => new[] { 0, 4, 8 },
            "5" => new[] { 0, 7 },
            _ => throw new FormatException($"'{text}' is not a chord this score reader knows."),
        };
        var bass = root;
        if (slash >= 0)
        {
            var bassPos = 0;
            bass = ParsePitchClass(text[(slash + 1)..], ref bassPos);
        }
        return new ChordShape(root, intervals, bass);
    }

    private static int ParsePitchClass(string text, ref int pos)
    {
        if (pos >= text.Length) throw new FormatException($"'{text}' has no note letter.");
        var letter = char.ToUpperInvariant(text[pos]);
        if (letter is < 'A' or > 'G') throw new FormatException($"'{text}' does not start with a note letter.");
        var pc = NaturalPitchClasses[letter - 'A'];
        pos++;
        while (pos < text.Length && (text[pos] == '#' || text[pos] == 'b'))
        {
            pc += text[pos] == '#' ? 1 : -1;
            pos++;
        }
        return ((pc % 12) + 12) % 12;
    }
}
