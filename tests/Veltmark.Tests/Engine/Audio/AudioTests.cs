/*
 * Tests tracks, pooled shots and the mixer without a sound device. The sandbox's clock decides
 * where a sound stands and when it ends, while a Mixer copies that state in Follow and writes
 * samples in Fill, so a change is heard only after both calls. Two made-up clips serve as sound: a
 * level hum, whose samples change only with the volume, and a rising one, whose level gives the
 * position. The rising clip is held back until riseMade is set, which imitates slow synthesis.
 */
namespace Veltmark.Tests.Engine.Audio;

public sealed class AudioTests : IDisposable
{
    private const string Hum = "hum";
    private const float HumLevel = 0.5f;

    /// <summary>A track that rises steadily from silence, so that what is heard tells where in it the mixer is.</summary>
    private const string Rise = "rise";

    private const float RiseSeconds = 2;

    private readonly Sandbox sandbox;
    private readonly ManualResetEventSlim riseMade = new();
    private bool synthesised;

    public AudioTests()
    {
        var catalog = new Catalog();
        catalog.Add(Hum, () => new Clip(seconds: 1, channels: 1, Synthesise));
        catalog.Add(Rise, () => new Clip(RiseSeconds, channels: 1, SynthesiseRise));
        sandbox = new(new() { Catalog = catalog });
    }

    private AudioSystem Audio => sandbox.World.Audio;

    public void Dispose()
    {
        // Synthesis may still be waiting on the event when a test ends early, so it is released
        // before the sandbox goes.
        riseMade.Set();
        sandbox.Dispose();
    }

    [Fact]
    public void A_track_keeps_its_time_through_pauses_without_being_synthesised()
    {
        Track? track = null;
        var ended = 0;
        sandbox.World.Time.Scale = 0;
        // The callback uses the variable this call assigns, so it relies on being raised after
        // LoadTrack has returned.
        track = Audio.LoadTrack(Hum, loaded: () => track!.Play(() => ended++))!;

        sandbox.Run(0.5f);
        track.Pause();
        sandbox.Run(2);
        track.Play(() => ended++);
        sandbox.Run(0.4f);
        // 0.5 + 0.4 = 0.9 seconds of a one-second clip have been played; the two paused seconds do
        // not count. The next 0.2 take it past the end.
        Assert.Equal((true, 0), (track.IsPlaying, ended));

        sandbox.Run(0.2f);
        Assert.Equal((false, 1, false), (track.IsPlaying, ended, synthesised));
    }

    [Fact]
    public async Task A_track_whose_samples_come_late_is_heard_from_its_first_beat_and_keeps_the_games_time()
    {
        var mixer = new Mixer();
        // Samples are interleaved for two channels, so this buffer holds a quarter of a second,
        // and frame n starts at index 2n.
        var output = new float[Clip.SampleRate / 2];
        Track? track = null;
        track = Audio.LoadTrack(Rise, loaded: () => track!.Play())!;

        // The music is being made while the battle's first moments pass.
        mixer.Follow(Audio);
        for (var step = 0; step < 8; step++)
        {
            sandbox.Run(0.1f);
            mixer.Follow(Audio);
            mixer.Fill(output);
        }
        Assert.Equal(0, output.Max());

        riseMade.Set();
        await track.Clip.Prepare();
        mixer.Follow(Audio);
        mixer.Fill(output);

        var tenth = Clip.SampleRate / 10;
        Assert.Equal(0, output[0]);
        Assert.Equal(RiseAt(tenth), output[2 * tenth], precision: 4);

        // The clock stood at 0.8 when the track was first heard. Another 1.15 makes 1.95, just
        // short of the clip's 2 seconds, and the last 0.1 passes them.
        sandbox.Run(RiseSeconds - 0.85f);
        Assert.True(track.IsPlaying);
        sandbox.Run(0.1f);
        Assert.False(track.IsPlaying, "The game's clock ends the track on time, whenever it was first heard.");
    }

    [Fact]
    public async Task A_shot_that_is_picked_up_late_is_not_heard_late()
    {
        var (mixer, pool, output) = (new Mixer(), Audio.CreatePool(1), new float[Clip.SampleRate / 2]);
        pool.Load(Rise);
        pool.Play(Rise, 1);
        sandbox.Run(0.8f);

        riseMade.Set();
        await Audio.Voices[0].Clip.Prepare();
        mixer.Follow(Audio);
        mixer.Fill(output);

        // At 0.8 seconds the rise has reached 0.2. A shot begun from its start would end this
        // quarter-second buffer near 0.06.
        Assert.True(output[^2] > RiseAt(Clip.SampleRate * 4 / 5), "A shot joins where the game's clock stands.");
    }

    [Fact]
    public void A_full_pool_drops_its_oldest_shot_and_keeps_its_loop()
    {
        var pool = Audio.CreatePool(streams: 3);
        pool.Load(Hum);

        Voice?[] voices = [pool.Play(Hum, 1, Voice.Endless), pool.Play(Hum, 1), pool.Play(Hum, 1), pool.Play(Hum, 1)];

        // The fourth shot needs a place in a pool of three. The endless voice is older but is
        // passed over, so the second one stops.
        Assert.Equal([true, false, true, true], voices.Select(voice => voice!.IsPlaying));
    }

    [Theory]
    [InlineData(1, HumLevel)]
    [InlineData(20, 0.7f)]
    public async Task The_mix_is_limited_and_falls_silent_when_its_voices_stop(int guns, float level)
    {
        var (mixer, pool, output) = (new Mixer(), Audio.CreatePool(guns), new float[Clip.SampleRate / 2]);
        pool.Load(Hum);
        for (var i = 0; i < guns; i++)
            await pool.Play(Hum, 1)!.Clip.Prepare();

        mixer.Follow(Audio);
        mixer.Fill(output);
        // Twenty voices at 0.5 would add up to 10, and the limiter holds them at 0.7; a single
        // voice passes unchanged.
        Assert.Equal(level, output.Max(), precision: 3);

        pool.Release();
        mixer.Follow(Audio);
        mixer.Fill(output);
        Assert.True(output[0] > level / 2, "A stop must fade, not click.");
        Assert.Equal(0, output[^1]);
    }

    [Fact]
    public async Task The_master_volume_glides_so_that_muting_and_unmuting_do_not_click()
    {
        var (mixer, pool) = (new Mixer(), Audio.CreatePool(1));
        pool.Load(Hum);
        await pool.Play(Hum, 1, Voice.Endless)!.Clip.Prepare();
        var output = new float[2 * Clip.SampleRate / 10];
        var steepest = 0f;
        var last = 0f;

        // The last sample is carried over from buffer to buffer, so a jump at the seam counts too.
        void Hear(float volume)
        {
            Audio.MasterVolume = volume;
            mixer.Follow(Audio);
            mixer.Fill(output);
            foreach (var sample in output)
                (steepest, last) = (MathF.Max(steepest, MathF.Abs(sample - last)), sample);
        }

        Hear(1);
        // The first buffer starts at full level at once. That rise from 0 to 0.5 is no fault of
        // the glide, so the measure is reset after it.
        var first = output[0];
        (steepest, last) = (0, output[^1]);
        Hear(0);
        var muted = output[^1];
        Hear(1);

        Assert.Equal((HumLevel, 0, HumLevel), (first, muted, output[^1]));
        Assert.True(steepest < HumLevel / 100, $"The level jumped by {steepest} from one sample to the next.");
    }

    /// <summary>
    /// Half way through, at one second, this gives 0.25; the end approaches HumLevel.
    /// </summary>
    private static float RiseAt(int frame) => HumLevel * frame / (RiseSeconds * Clip.SampleRate);

    private float[] SynthesiseRise()
    {
        riseMade.Wait();
        return [.. Enumerable.Range(0, (int)(RiseSeconds * Clip.SampleRate)).Select(RiseAt)];
    }

    private float[] Synthesise()
    {
        // Playing by the clock alone must leave this flag unset.
        synthesised = true;
        return [.. Enumerable.Repeat(HumLevel, Clip.SampleRate)];
    }
}
