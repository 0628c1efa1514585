using Veltmark.Game;
using Veltmark.Game.Environment;
using Veltmark.Game.Environment.Lights;

namespace Veltmark.Scenes.Workbench;

/// <summary>Makes two pictures flicker: a new random opacity every twentieth to tenth of a second.</summary>
public sealed class EffectFlickerSCR : Component
{
    private const float ShortestPause = 0.05f;

    public Image? spriteRenderer;
    public Image? spriteRenderer2;
    public float minAlpha = 0.2f;
    public float maxAlpha = 1;

    /// <summary>The longest pause between changes.</summary>
    public float flickerFrequency = 0.1f;

    protected override void OnStart() => Run(Flicker());

    private IEnumerable<Wait> Flicker()
    {
        while (true)
        {
            var alpha = World.Looks.Between(minAlpha, maxAlpha);
            foreach (var image in (Image?[])[spriteRenderer, spriteRenderer2])
                image?.Color = image.Color.WithAlpha(alpha);
            yield return Wait.Seconds(World.Looks.Between(ShortestPause, flickerFrequency));
        }
    }
}
