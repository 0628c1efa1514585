using Veltmark.Art.Sounds.Synth;

namespace Veltmark.Art.Music;

/// <summary>A player's place in the mix.</summary>
/// <param name="Octave">Octaves above the song's key note.</param>
/// <param name="Pan">From -1, left, to 1, right.</param>
/// <param name="Room">The share that is sent to the echo and the reverb.</param>
internal readonly record struct Seat(float Level, int Octave = 0, float Pan = 0, float Room = 0);

/// <summary>The mixing desk: it gathers notes into two channels and a room.</summary>
internal sealed class Desk(float seconds)
{
    private const float HallSeconds = 2.2f;
    private const float Peak = 0.7f;

    private readonly Wave left = new(seconds);
    private readonly Wave right = new(seconds);
    private readonly Wave room = new(seconds);

    /// <summary>A song repeats few notes many times, so each is synthesised once.</summary>
    private readonly Dictionary<(Instrument, int Note, float Seconds), Wave> played = [];

    public void Play(Instrument instrument, int note, float at, float length, Seat seat)
    {
        if (!played.TryGetValue((instrument, note, length), out var sound))
            played[(instrument, note, length)] = sound = instrument(Curve.Hertz(note), length).Peak(1);

        left.Add(sound, seat.Level * MathF.Sqrt(1 - seat.Pan), at);
        right.Add(sound, seat.Level * MathF.Sqrt(1 + seat.Pan), at);
        if (seat.Room > 0)
            room.Add(sound, seat.Level * seat.Room, at);
    }

    public float[] MixDown(float echoDelay)
    {
        room.HighPass(250).Echo(echoDelay, 0.35f);
        return Mastering.Interleave(Finish(left, side: 0), Finish(right, side: 1));
    }

    private Wave Finish(Wave channel, int side) =>
        channel
            .Add(room.Reflections(HallSeconds, side))
            .Lasting(seconds)
            .HighPass(28)
            .Drive(0.9f)
            .Fade(0.005f, 1.5f)
            .Peak(Peak);
}
