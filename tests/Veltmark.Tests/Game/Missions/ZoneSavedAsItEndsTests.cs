using Veltmark.Game;
using Veltmark.Game.Missions;
using Veltmark.Game.Save;
using Veltmark.Game.Units;
using Veltmark.Tests.Game.Flow;

namespace Veltmark.Tests.Game.Missions;

public sealed class ZoneSavedAsItEndsTests
{
    /// <summary>Who drives into a zone to fire it.</summary>
    public enum Entrant
    {
        FirstCommander,
        TeamUnit,
        EnemySoldier,
    }

    /// <summary>
    /// Each zone that removes itself a moment after it has done its work, fired by who fires it in play, saved in that
    /// moment with its entrant still inside, and loaded: it stands no more, and nothing it said is said again.
    /// </summary>
    [Theory]
    [InlineData("Mutant09", "Zona1", Entrant.EnemySoldier)]
    [InlineData("Mutant11", "Mut11zonaVez", Entrant.FirstCommander)]
    [InlineData("Mutant12", "Mut12zona1", Entrant.FirstCommander)]
    [InlineData("Mutant15", "Mut15zonaVez", Entrant.TeamUnit)]
    [InlineData("Mutant15", "Mut15zonaVez4", Entrant.TeamUnit)]
    [InlineData("Mutant17", "island-landing", Entrant.FirstCommander)]
    [InlineData("Mutant18", "Zona1", Entrant.FirstCommander)]
    [InlineData("Mutant20", "Ambush", Entrant.FirstCommander)]
    [InlineData("Robot13", "WesternAmbush", Entrant.FirstCommander)]
    [InlineData("Robot17", "Crate2", Entrant.FirstCommander)]
    public void A_zone_saved_after_its_work_and_before_it_is_gone_does_not_fire_again_after_the_load(
        string map,
        string name,
        Entrant who
    )
    {
        using var battle = Battles.Open(map);
        var path = $"{ScenePaths.MapControllers}/{name}";
        var zone = battle.Scene.Find(path)!;
        var said = Heard(battle);
        EntrantOf(battle, who).Position = zone.Position;
        RunUntilEnded(battle, zone);
        Assert.True(zone.Exists());

        Battles.SaveAndReload(battle, map, "As it ends");
        var saidAgain = Heard(battle);
        battle.Step();

        Assert.Null(battle.Scene.Find(path));
        battle.Run(seconds: 3);
        Assert.Empty(saidAgain.Intersect(said));
        battle.ThrowIfFailed();
    }

    /// <summary>Runs the battle until the zone says its work is done, and fails if it never does.</summary>
    private static void RunUntilEnded(Sandbox battle, SceneObject zone)
    {
        for (var waited = 0f; waited < 3; waited += Clock.RealDelta)
        {
            battle.Step();
            if (zone.Components.ToArray().OfType<IEndingZone>().Any(ending => ending.HasEnded))
                return;
        }

        Assert.Fail($"{zone} never ended");
    }

    private static SceneObject EntrantOf(Sandbox battle, Entrant who) =>
        who switch
        {
            Entrant.FirstCommander => battle.Scene.FindTagged(Tags.FirstCommander)!,
            Entrant.TeamUnit => battle.Scene.FindTagged(Tags.Unit)!,
            _ => battle
                .Scene.FindAllTagged(Tags.Enemy)
                .First(enemy => enemy.Get<Root3>() is { emberE: true, meghal: false }),
        };

    /// <summary>Every line that the battle posts on its feed or floats over the map from now on.</summary>
    private static List<string> Heard(Sandbox battle)
    {
        var heard = new List<string>();
        var listener = battle.Scene.Require<SaveGameScript>();
        battle.Scene.Events.On<MissionNotice>(listener, notice => heard.Add(notice.Text));
        battle.Scene.Events.On<TextFloated>(listener, text => heard.Add(text.Text));
        return heard;
    }
}
