/*
 * Plays the game's sound from a background thread. Open starts the driver and returns a device
 * only if it is ready; the constructor then starts Feed, which refills the stream from the mixer
 * until Dispose ends it. The mixer is shared: Follow points it at an audio system while the feeder
 * draws samples from it.
 */
using Raylib_cs;

namespace Veltmark.Desktop.Hosting;

/// <summary>Plays a world's sound. A thread of its own keeps the device fed, so a slow picture causes no gap.</summary>
internal sealed class SoundDevice : IDisposable
{
    private const int FramesPerBuffer = 1536;
    private const int BitsPerSample = 32;

    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(5);

    private readonly Mixer mixer = new();
    private readonly ManualResetEventSlim closing = new();
    private readonly Thread feeder;

    private SoundDevice()
    {
        feeder = new(Feed) { IsBackground = true, Name = "Sound" };
        feeder.Start();
    }

    /// <summary>None if the machine has no sound device.</summary>
    public static SoundDevice? Open(Log log)
    {
        RaylibLog.HushSoundDriver();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return new();

        log.Info("There is no sound device, so the game is silent.");
        return null;
    }

    public void Follow(AudioSystem audio) => mixer.Follow(audio);

    public void Dispose()
    {
        closing.Set();
        // The feeder unloads its own stream on the way out, so it must have ended before the
        // device closes.
        feeder.Join();
        Raylib.CloseAudioDevice();
    }

    private unsafe void Feed()
    {
        var samples = new float[FramesPerBuffer * Mixer.Channels];
        // The default applies only to streams loaded after it.
        Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        var stream = Raylib.LoadAudioStream(Clip.SampleRate, BitsPerSample, Mixer.Channels);
        Raylib.PlayAudioStream(stream);
        // The wait is also the pause between polls: false after 5 ms, true once closing is set.
        while (!closing.Wait(PollInterval))
        {
            if (!Raylib.IsAudioStreamProcessed(stream))
                continue;

            mixer.Fill(samples);
            fixed (float* first = samples)
                Raylib.UpdateAudioStream(stream, first, FramesPerBuffer);
        }

        Raylib.UnloadAudioStream(stream);
    }
}
