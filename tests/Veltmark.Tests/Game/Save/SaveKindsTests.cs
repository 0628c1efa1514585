using Veltmark.Game;
using Veltmark.Game.Save;

namespace Veltmark.Tests.Game.Save;

public sealed class SaveKindsTests
{
    [Theory]
    [InlineData(UnitKinds.Soldier, Side.Machine, UnitKinds.BulletTower)]
    [InlineData(UnitKinds.Soldier, Side.Bio, UnitKinds.BioBulletTower)]
    [InlineData(UnitKinds.PistolSoldier, Side.Machine, UnitKinds.PistolTower)]
    [InlineData(UnitKinds.PistolSoldier, Side.Bio, UnitKinds.BioPistolTower)]
    [InlineData(UnitKinds.RocketSoldier, Side.Bio, UnitKinds.RocketSoldier)]
    [InlineData(UnitKinds.Hacker, Side.Bio, UnitKinds.Hacker)]
    [InlineData(UnitKinds.RocketSoldier, Side.Machine, null)]
    [InlineData(UnitKinds.Medic, Side.Bio, null)]
    public void A_dug_in_soldier_comes_back_as_its_sides_tower_or_as_itself(string kind, Side side, string? tower) =>
        Assert.Equal(tower, SaveKinds.PlayerTemplate(kind, side, tower: true));

    [Fact]
    public void Carriers_medics_and_civilians_are_known_by_every_name_a_save_gives_them()
    {
        Assert.All([UnitKinds.Bus, EnemyKinds.Bus, "bus", UnitKinds.MX6, EnemyKinds.MX6], kind =>
            Assert.True(SaveKinds.IsCarrier(kind), kind)
        );
        Assert.False(SaveKinds.IsCarrier(UnitKinds.Truck));
        Assert.True(SaveKinds.IsMedic(UnitKinds.Medic) && SaveKinds.IsMedic(EnemyKinds.Medic));
        Assert.False(SaveKinds.IsMedic(UnitKinds.Hacker));
        Assert.Equal(TemplateNames.Creature, SaveKinds.CivilianTemplate("Monster"));
        Assert.Equal(TemplateNames.Titan, SaveKinds.CivilianTemplate(TemplateNames.Titan));
        Assert.Null(SaveKinds.CivilianTemplate(TemplateNames.SmallCreature));
    }
}
