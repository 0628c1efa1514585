using Veltmark.Game.Units;
using Veltmark.Game.Units.Health;

namespace Veltmark.Game.Presentation;

/// <summary>
/// What a star looks like: the unit's bar shows with the star's picture, and a star won by a kill bursts into
/// sparkles under a "Promoted" over the unit. A restored unit only wears its stars, so it listens before a restore.
/// </summary>
[Priority(Create = CreateOrder.Readout)]
public sealed class PromotionLooks : Component
{
    private const float TextHeight = 2.5f;

    protected override void OnCreate() => Scene.Events.On<UnitPromoted>(this, Show);

    private void Show(UnitPromoted promoted)
    {
        var unit = promoted.Unit;
        unit.hpBarPosManager?.Enabled = true;
        if (unit.Get<UnitBars>() is { csillagokIMGje: { } picture } bars)
            (picture.Texture, picture.Visible) = (bars.starPictures[promoted.Star - 1], true);
        if (promoted.Victim is null)
            return;

        unit.promotionParticle?.Rate = Promotion.SparkleRate(promoted.Star);
        unit.promotionParticle?.Play();
        Scene.Optional<FloatingTexts>()?.Show(" Promoted ", unit.Position, TextHeight);
    }
}
