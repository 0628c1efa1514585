using Veltmark.Game.Enemy.Commanders;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Templates;

/// <summary>The red dashed ring that shows on the ground how far an enemy's gun reaches; its script sizes it.</summary>
public static class RangeProjector
{
    public static void Register(Catalog catalog) =>
        catalog.AddTemplate(EnemyCommanderVezR09.ProjectorTemplate, ring => ring.Add(
                new GroundMark
                {
                    Shape = MarkShape.DashedRing,
                    Color = Theme.Danger.WithAlpha(0.85f),
                    Thickness = 0.3f,
                }
            ));
}
