namespace Veltmark.Art.Music;

/// <summary>
/// What one instrument plays. The signs share a bar evenly, and blanks part the bars: 1 to 7 are steps of the
/// scale, a to g those of the octave above, x and o a hard and a soft beat, - holds and . rests.
/// </summary>
public sealed record Line(Instrument Instrument, string Notes);

/// <summary>Four bars: the scale step of each bar's chord, and a tune over them.</summary>
public sealed record Theme(string Chords, Line Tune);

/// <summary>Who plays in a passage.</summary>
[Flags]
public enum Players
{
    Pad = 1,
    Arpeggio = 2,
    Bass = 4,
    Hats = 8,
    Drums = 16,
    Tune = 32,

    /// <summary>The tune once more, an octave up.</summary>
    Descant = 64,
    Rhythm = Bass | Hats | Drums,
    All = Pad | Arpeggio | Rhythm | Tune,
}

/// <summary>One pass through the verse's or the chorus's theme.</summary>
public readonly record struct Passage(bool IsChorus, Players Players);

/// <summary>A score. Tunes count their steps from the key note; the bass and the arpeggio count from each bar's chord.</summary>
public sealed record Song
{
    /// <summary>The bass's key note, with middle C at 60.</summary>
    public required int Key { get; init; }

    /// <summary>The semitones of the seven steps.</summary>
    public required int[] Scale { get; init; }
    public int BeatsPerBar { get; init; } = 4;
    public required Passage[] Form { get; init; }
    public required Theme Verse { get; init; }
    public required Theme Chorus { get; init; }
    public required Line Bass { get; init; }
    public required Line Arpeggio { get; init; }
    public Instrument Pad { get; init; } = Instruments.Strings;
    public required Line Kick { get; init; }
    public required Line Snare { get; init; }
    public required string Hats { get; init; }
}
