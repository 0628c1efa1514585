/*
 * Turns a score into a stereo clip. Of works out the length and hands the clip a function that
 * builds a new Performance and Desk on each call, since both gather state while they play. Record
 * walks the song's form, PlayPassage and PlayBar choose who plays, and Play turns signs into timed
 * notes on the desk. The shared bar counter fixes both the time of a note and the bar of the
 * pattern that is read, so it must advance only after a bar is complete.
 */
namespace Veltmark.Art.Music;

/// <summary>Plays a song through, bar by bar, onto a mixing desk.</summary>
public sealed class Performance
{
    /// <summary>
    /// Matches the four chord signs of a theme, so each passage starts on the theme's first bar.
    /// </summary>
    private const int BarsPerPassage = 4;
    /// <summary>
    /// Seconds kept after the last passage for the closing chord to die away.
    /// </summary>
    private const float RingOut = 4;
    private const float SoftBeat = 0.5f;

    private static readonly Seat KickSeat = new(0.42f);
    private static readonly Seat SnareSeat = new(0.27f, Room: 0.35f);
    private static readonly Seat HatSeat = new(0.1f, Pan: 0.35f);
    private static readonly Seat CymbalSeat = new(0.11f, Pan: -0.3f, Room: 0.4f);
    private static readonly Seat BassSeat = new(0.27f);
    private static readonly Seat PadSeat = new(0.085f, Octave: 1, Room: 0.7f);
    private static readonly Seat ArpeggioSeat = new(0.11f, Octave: 2, Pan: -0.5f, Room: 0.8f);
    private static readonly Seat TuneSeat = new(0.23f, Octave: 2, Pan: 0.1f, Room: 0.7f);
    private static readonly Seat DescantSeat = new(0.08f, Octave: 3, Pan: 0.5f, Room: 1);

    /// <summary>
    /// Sixteen slots, silent up to the eleventh. PlayPassage halves the seat's level, so x sounds
    /// at a half and o at a quarter of the snare's level.
    /// </summary>
    private static readonly Line Fill = new(Instruments.Snare, "..........o.ooxx");
    private static readonly Line Crash = new(Instruments.Cymbal, "x");

    private readonly Song song;
    private readonly float barSeconds;
    private readonly Desk desk;
    /// <summary>
    /// Counts from 0 through the whole song and does not restart with a passage.
    /// </summary>
    private int bar;

    private Performance(Song song, float barSeconds, Desk desk) =>
        (this.song, this.barSeconds, this.desk) = (song, barSeconds, desk);

    /// <summary>
    /// The tempo is in beats a minute and must be above zero. At 120, with four beats to the bar, a
    /// bar lasts 2 s, and a form of 13 passages gives 13 * 4 * 2 + 4 = 108 s. The echo falls three
    /// quarters of a beat later, at 0.375 s.
    /// </summary>
    public static Clip Of(Song song, int tempo)
    {
        var beat = 60f / tempo;
        var barSeconds = song.BeatsPerBar * beat;
        var seconds = song.Form.Length * BarsPerPassage * barSeconds + RingOut;
        return new(seconds, channels: 2, () =>
            new Performance(song, barSeconds, new(seconds)).Record(echoDelay: 0.75f * beat)
        );
    }

    /// <summary>The scale step that a sign stands for, from 0.</summary>
    private static int StepOf(char sign) =>
        sign switch
        {
            >= '1' and <= '7' => sign - '1',
            >= 'a' and <= 'g' => sign - 'a' + 7,
            _ => 0,
        };

    private float[] Record(float echoDelay)
    {
        for (var i = 0; i < song.Form.Length; i++)
        {
            var leadsIntoDrums = i + 1 < song.Form.Length && song.Form[i + 1].Players.HasFlag(Players.Drums);
            PlayPassage(song.Form[i], leadsIntoDrums);
        }

        // The counter now stands one past the last bar, so the closing chord, bass note and crash
        // start where the ring-out begins.
        PlayChord(0);
        Play(song.Bass with { Notes = "1" }, BassSeat);
        Play(Crash, CymbalSeat);
        return desk.MixDown(echoDelay);
    }

    private void PlayPassage(Passage passage, bool endsWithFill)
    {
        // HasFlag asks for all the bits of All: a passage with the descant on top also gets a
        // crash, one that lacks the pad does not.
        if (passage.Players.HasFlag(Players.All))
            Play(Crash, CymbalSeat);

        for (var i = 0; i < BarsPerPassage; i++, bar++)
        {
            PlayBar(passage.IsChorus ? song.Chorus : song.Verse, passage.Players);
            if (endsWithFill && i == BarsPerPassage - 1)
                Play(Fill, SnareSeat with { Level = SnareSeat.Level * SoftBeat });
        }
    }

    private void PlayBar(Theme theme, Players players)
    {
        // Signs 6 and 7 give 5 and 6, which drop by seven steps to -2 and -1, just below the key
        // note; 5 gives 4 and stays.
        var chord = StepOf(theme.Chords[bar % BarsPerPassage]);

        // The upper chords are played from below, so that the accompaniment stays in one register.
        if (chord > 4)
            chord -= song.Scale.Length;

        void Cue(Players player, Line line, Seat seat, int from = 0)
        {
            if (players.HasFlag(player))
                Play(line, seat, from);
        }

        if (players.HasFlag(Players.Pad))
            PlayChord(chord);
        // Bass and arpeggio move with the chord; the tunes below keep their default start at the
        // key note.
        Cue(Players.Bass, song.Bass, BassSeat, chord);
        Cue(Players.Arpeggio, song.Arpeggio, ArpeggioSeat, chord);
        Cue(Players.Tune, theme.Tune, TuneSeat);
        Cue(Players.Descant, theme.Tune with { Instrument = Instruments.Flute }, DescantSeat);
        Cue(Players.Drums, song.Kick, KickSeat);
        Cue(Players.Drums, song.Snare, SnareSeat);
        Cue(Players.Hats, new(Instruments.Hat, song.Hats), HatSeat);
    }

    /// <summary>
    /// The signs stand for steps 0, 4, 7 and 9 above the chord: root, fifth, octave and the third
    /// over it. Each is a bar of one sign, so it is held throughout.
    /// </summary>
    private void PlayChord(int chord)
    {
        foreach (var (note, pan) in new[] { ("1", 0), ("5", -0.7f), ("a", 0.4f), ("c", 0.7f) })
            Play(new(song.Pad, note), PadSeat with { Pan = pan }, chord);
    }

    /// <summary>Plays the present bar of a line, counting its steps from a step of the scale.</summary>
    private void Play(Line line, Seat seat, int from = 0)
    {
        // Shorter lines repeat: a one-bar pattern plays in every bar, a four-bar tune once a
        // passage.
        var bars = line.Notes.Split(' ');
        var signs = bars[bar % bars.Length];
        // Taken from this bar's own signs, so bars may be divided differently.
        var slot = barSeconds / signs.Length;
        for (var i = 0; i < signs.Length; i++)
        {
            if (signs[i] is '.' or '-')
                continue;

            // Holds are counted within the bar only, so a note cannot be tied into the next one.
            // In "5--." the 5 lasts three slots.
            var held = 1 + signs.Skip(i + 1).TakeWhile(sign => sign == '-').Count();
            var struck = signs[i] == 'o' ? seat with { Level = seat.Level * SoftBeat } : seat;
            desk.Play(
                line.Instrument,
                NoteAt(from + StepOf(signs[i]), seat.Octave),
                bar * barSeconds + i * slot,
                held * slot,
                struck
            );
        }
    }

    /// <summary>
    /// One octave is added before the division and taken off after it, because DivRem rounds
    /// towards zero and a negative step would give a negative index. With key 38, a minor scale and
    /// octave 0, step -2 becomes 5, which gives 38 - 12 + 8 = 34.
    /// </summary>
    private int NoteAt(int step, int octave)
    {
        var (octaves, within) = Math.DivRem(step + song.Scale.Length * (octave + 1), song.Scale.Length);
        return song.Key + 12 * (octaves - 1) + song.Scale[within];
    }
}
