/*
 * Prepares each clip of the shared game, prints its measurements with a verdict, and writes it as
 * a 16-bit WAV file. Clips that belong to a battle track are also measured by Listening, and those
 * results are held back for a second table after the first. Each clip is released before the next
 * one is prepared.
 */
using System.CommandLine;
using System.Diagnostics;
using Veltmark.Game.Presentation.Sound.Clips;

namespace Veltmark.Dev.Verbs;

internal static class SoundsVerb
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR");
        var command = new Command("sounds", "Write every clip and track as a WAV file, and measure it.") { folder };
        command.SetAction(parsed => WriteAll(parsed.GetRequiredValue(folder)));
        return command;
    }

    private const float Quietest = 0.1f;
    private const float Loudest = 0.95f;

    /// <summary>A join half as steep as the steepest step is heard as a click when the clip loops.</summary>
    private const float Jump = 0.5f;

    private static void WriteAll(DirectoryInfo folder)
    {
        Console.WriteLine("seconds  peak  mean dB  join  made in ms  heard  address");
        var heard = new List<(BattleTrack Track, Listening Listening)>();
        foreach (var address in Sandbox.Game.Addresses<Clip>().Order(StringComparer.Ordinal))
        {
            var clip = Sandbox.Game.Get<Clip>(address);
            var watch = Stopwatch.StartNew();
            // Result blocks until the samples are ready, so the stopwatch covers the whole
            // preparation.
            var samples = clip.Prepare().Result;
            var made = watch.ElapsedMilliseconds;
            // The mean square in decibels against full scale: a steady level of 0.1 has a mean
            // square of 0.01 and gives -20.
            var mean = 10 * Math.Log10(samples.Average(sample => sample * sample));
            var (peak, join) = (samples.Max(MathF.Abs), JoinOf(samples, clip.Channels));
            Console.WriteLine(
                $"{clip.Seconds, 7:0.00} {peak, 5:0.00} {mean, 8:0.0} {join, 5:0.00} {made, 11}  {Verdict(peak, join), -5}  {address}"
            );

            // Slashes in the address become subfolders below the chosen folder.
            WriteWav(
                new(Path.Join(folder.FullName, Path.ChangeExtension(address, ".wav"))),
                samples,
                (short)clip.Channels
            );
            if (BattleTrack.All.FirstOrDefault(track => track.Address == address) is { } track)
                heard.Add((track, Listening.Of(samples, clip.Channels, track.Tempo)));
            clip.Release();
        }

        Console.WriteLine($"\nstated{Listening.Heading}  track");
        foreach (var (track, listening) in heard)
            Console.WriteLine($"{track.Tempo, 6} {listening}  {track.Title}");
    }

    /// <summary>The step from the last frame back to the first, against the steepest step inside the clip.</summary>
    private static float JoinOf(float[] samples, int channels)
    {
        // Samples are interleaved, so skipping one frame compares each sample with the next of its
        // own channel. The clip needs at least two frames, as Max throws on an empty sequence.
        var steepest = samples.Zip(samples.Skip(channels), (a, b) => MathF.Abs(a - b)).Max();
        // Compares the first channel only. A step of 0.1 against a steepest of 0.2 gives 0.5,
        // which already counts as a click; the epsilon makes a constant clip give 0 instead of
        // dividing zero by zero.
        return MathF.Abs(samples[0] - samples[^channels]) / MathF.Max(steepest, float.Epsilon);
    }

    /// <summary>
    /// The first match wins, so a clip with a peak of 0.05 is "quiet" however rough its join is.
    /// </summary>
    private static string Verdict(float peak, float join) =>
        peak < Quietest ? "quiet"
        : peak >= Loudest ? "clips"
        : join >= Jump ? "click"
        : "ok";

    private static void WriteWav(FileInfo file, float[] samples, short channels)
    {
        // What the RIFF size counts besides the samples: 4 bytes of "WAVE", 24 of the format chunk
        // and 8 of the data chunk's header.
        const int HeaderBytes = 36;
        const int FormatBytes = 16;
        const short Pcm = 1;
        const short SampleBytes = sizeof(short);

        file.Directory!.Create();
        using var output = new BinaryWriter(file.Create());
        output.Write("RIFF"u8);
        output.Write(HeaderBytes + samples.Length * SampleBytes);
        output.Write("WAVEfmt "u8);
        output.Write(FormatBytes);
        output.Write(Pcm);
        output.Write(channels);
        output.Write(Clip.SampleRate);
        output.Write(Clip.SampleRate * channels * SampleBytes);
        output.Write((short)(channels * SampleBytes));
        output.Write((short)(8 * SampleBytes));
        output.Write("data"u8);
        output.Write(samples.Length * SampleBytes);
        // Scales -1 to 1 onto 16 bits, and the cast drops the fraction: 0.5 becomes 16383.
        foreach (var sample in samples)
            output.Write((short)(sample * short.MaxValue));
    }
}
