using Veltmark.Game.Units;

namespace Veltmark.Scenes.Workbench;

/// <summary>A simple target's sight, which always reaches equally far.</summary>
public sealed class Detector4() : Detector(NeverUnits)
{
    private const float Radius = 10;

    protected override SightList Connect() => Object.GetInParents<Root4>()!.detected;

    protected override void OnStart() => ChangeDetectionDistance(Radius);
}
