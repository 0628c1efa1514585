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
        foreach (var address in effects.Union(BattleClips.All).Concat(longPieces))
        {
            var clip = Sandbox.Game.Get<Clip>(address);
            var samples = await clip.Prepare();
            var steepest = samples.Zip(samples.Skip(clip.Channels), (a, b) => MathF.Abs(a - b)).Max();

            Assert.Equal(clip.Seconds, (float)samples.Length / clip.Channels / Clip.SampleRate, tolerance: 0.001f);
            Assert.True(samples.Max(MathF.Abs) is > 0.1f and < 0.95f, $"{address} is silent or clipped");
            Assert.True(MathF.Abs(samples[0] - samples[^clip.Channels]) < steepest / 2, $"{address} clicks");
        }
    }
}
