/*
 * Checks the catalog's particle effects, first as data, emitter by emitter, then by running the
 * debug effect scenes and comparing what they show with the full list of addresses.
 */
namespace Veltmark.Tests.Art;

public sealed class EffectTests
{
    private static IEnumerable<string> Addresses => Sandbox.Game.Addresses<ParticleEffect>();

    [Fact]
    public void Every_emitter_emits_and_what_plays_once_is_done_before_its_object_goes() =>
        Assert.All(Addresses, address => Assert.All(Sandbox.Game.Get<ParticleEffect>(address).Emitters, emitter =>
            {
                Assert.True(emitter.Burst + emitter.Rate + emitter.RatePerMetre > 0);
                // An endless emitter is judged by its delay alone; a finite one must finish within
                // a second, delay included.
                Assert.InRange(emitter.Delay + (float.IsFinite(emitter.Duration) ? emitter.Duration : 0), 0, 1);
            }));

    [Fact]
    public void Every_effect_can_be_seen_in_a_debug_scene()
    {
        var shown = new List<string?>();
        foreach (
            var address in Sandbox.Game.Scenes.Where(name =>
                name.StartsWith("debug/effects/", StringComparison.Ordinal)
            )
        )
        {
            using var sandbox = Sandbox.Open(address);
            sandbox.Run(3.1f);
            // Only effects whose Particles are still in the scene after 3.1 seconds count as
            // shown.
            shown.AddRange(sandbox.Scene.FindAll<Particles>().Select(particles => particles.Effect.Address));
        }

        Assert.Empty(Addresses.Except(shown));
    }
}
