namespace Clipzy.Game.Music;

/// <summary>A chord: its root's pitch class (C = 0), its intervals in semitones, and the pitch class the bass plays.</summary>
public readonly record struct ChordShape(int Root, int[] Intervals, int Bass)
{
    /// <summary>
    /// The chord's notes placed close around <paramref name="centre"/> (a MIDI number), lowest first, so
    /// that moving from chord to chord changes as little as possible.
    /// </summary>
    public int[] Voice(int centre)
    {
        var notes = new int[Intervals.Length];
        for (var i = 0; i < Intervals.Length; i++)
        {
            var pc = (Root + Intervals[i]) % 12;
            var n = centre - 6 + ((pc - (centre - 6)) % 12 + 12) % 12;
            notes[i] = n;
        }
        Array.Sort(notes);
        return notes;
    }

    /// <summary>The note a bass line letter asks for in the octave starting at <paramref name="octaveBase"/>.</summary>
    public int BassNote(char letter, int octaveBase)
    {
        var rootNote = octaveBase + Bass;
        var root = Root;
        var intervals = Intervals;
        int Degree(int index) => octaveBase + root + (index < intervals.Length ? intervals[index] : 12);
        return letter switch
        {
            'r' => rootNote,
            'o' => rootNote + 12,
            't' => Degree(1),
            'f' => Degree(2),
            's' => Degree(3),
            'l' => rootNote - 12,
            _ => rootNote,
        };
    }
}
