/*
 * Prepares clips to raw samples and measures them. The first test looks at length, loudness and
 * the seam where a clip loops; the second passes each battle track through Listening and holds the
 * result against the track's stated tempo and set ranges.
 */
using Veltmark.Dev.Verbs;
using Veltmark.Game.Presentation.Sound.Clips;

namespace Veltmark.Tests.Art;

/// <summary>Every effect and a sample of the long pieces; "./dev sounds" measures them all.</summary>
public sealed class SoundClipTests
{
    [Fact]
    public async Task Clips_are_heard_unclipped_and_join_their_own_beginning_without_a_click()
    {
        string[] longPieces = [Backgrounds.StartMenu, Backgrounds.Winds[0], BattleTrack.All[^1].Address];
        var effects = Sandbox.Game.Addresses<Clip>().Where(address => Sandbox.Game.Get<Clip>(address).Seconds < 5);
        // Union drops repeats, so a battle clip that is also a short effect is measured once.
        foreach (var address in effects.Union(BattleClips.All).Concat(longPieces))
        {
            var clip = Sandbox.Game.Get<Clip>(address);
            var samples = await clip.Prepare();
            // Samples of the channels are interleaved, so skipping Channels compares each sample
            // with the next of its own channel.
            var steepest = samples.Zip(samples.Skip(clip.Channels), (a, b) => MathF.Abs(a - b)).Max();

            Assert.Equal(clip.Seconds, (float)samples.Length / clip.Channels / Clip.SampleRate, tolerance: 0.001f);
            Assert.True(samples.Max(MathF.Abs) is > 0.1f and < 0.95f, $"{address} is silent or clipped");
            // The jump from the first channel's last sample back to its first must stay under half
            // the steepest step inside the clip.
            Assert.True(MathF.Abs(samples[0] - samples[^clip.Channels]) < steepest / 2, $"{address} clicks");
        }
    }

    /// <summary>A beat may fall in twos or threes of the stated one, as in a bar of 3 + 3 + 2.</summary>
    private static readonly float[] BeatRatios = [0.5f, 2 / 3f, 1, 4 / 3f, 1.5f, 2];

    [Fact]
    public async Task Every_battle_track_has_a_pulse_at_its_tempo_a_bass_line_harmony_and_sections()
    {
        var tracks = BattleTrack.All.Select(async track =>
        {
            var clip = Sandbox.Game.Get<Clip>(track.Address);
            return (track, Listening.Of(await clip.Prepare(), clip.Channels, track.Tempo));
        });

        var heard = await Task.WhenAll(tracks);

        Assert.All(heard, each =>
        {
            var (track, listening) = each;
            // A track stated at 120 and heard at 80 passes: 80 / 120 is 2/3, which divided by the
            // ratio 2/3 gives 1, within the 4% allowed.
            Assert.Contains(BeatRatios, ratio => MathF.Abs(listening.Tempo / track.Tempo / ratio - 1) < 0.04f);
            Assert.InRange(listening.Bass, 0.15f, 0.75f);
            Assert.InRange(listening.Middle, 0.2f, 0.75f);
            Assert.True(listening.Sections > 2, $"{track.Title} never grows louder or quieter");
        });
        // Two tracks with equal measurements fail, even when each is within its ranges.
        Assert.Distinct(heard.Select(each => each.Item2));
    }
}
