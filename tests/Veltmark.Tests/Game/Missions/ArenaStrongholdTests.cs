/*
 * Plays the arena map Mutant12, in which the first commander takes four strongholds and then the
 * centre, and a hunt for the remaining challengers decides the battle. The tests move a commander
 * straight onto a zone, or report the zones as fallen, and then run the game for just longer or
 * just shorter than the step under test takes. The tests with a battle from Battles.Open save and
 * reload at such a moment, to show that a step already taken is neither lost nor repeated. The
 * helpers at the end bring the battle to the centre or into the hunt.
 */
using Veltmark.Dev.Checking;
using Veltmark.Game;
using Veltmark.Game.Enemy;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Missions;
using Veltmark.Game.Missions.Bio;
using Veltmark.Game.Text;
using Veltmark.Game.Units;
using Veltmark.Tests.Game.Flow;

namespace Veltmark.Tests.Game.Missions;

public sealed class ArenaStrongholdTests
{
    [Fact]
    public void Each_stronghold_sends_its_first_flame_pickup_at_fifty_seconds_at_half_strength_on_easy()
    {
        using var game = new Sandbox();
        // Stored before the map starts, since the halved strength is checked on units that the map
        // sends out under this difficulty.
        LanguageFile.StoreDifficulty(game.World.Data, 0);
        MapCheck.Started(game, "Mutant12");
        // A pickup spawned by hand supplies the full hit points to compare with. It is destroyed
        // again before the count below, which would otherwise find five pickups instead of four.
        var reference = game.Scene.Spawn(EnemyKinds.Pickup, new(70, 0, 20)).Require<Root3>();
        game.Step();
        var full = reference.maxHP;
        reference.Object.Destroy();
        var strongholds = game.Scene.FindAll<StrongholdZone>().ToList();
        Assert.Equal(4, strongholds.Count);

        // Run takes a duration, so the time already spent since the load is subtracted. The game
        // stops at 50.5 seconds, half a second after the pickups are due.
        game.Run(seconds: 50.5f - game.World.Time.SinceLoad);

        var flamers = game
            .Scene.FindAllTagged(Tags.Enemy)
            .Select(unit => unit.Get<Root3>()!)
            .Where(unit => unit.milyenJarmu == EnemyKinds.Pickup)
            .ToList();
        Assert.Equal(4, flamers.Count);
        Assert.All(flamers, flamer => Assert.Equal(full / 2, flamer.HP));
        game.ThrowIfFailed();
    }

    [Fact]
    public void Only_the_first_commander_takes_a_stronghold_and_each_one_taken_lights_the_beacon_of_the_next()
    {
        using var game = MapCheck.Started("Mutant12");
        var second = game.Scene.FindTagged(Tags.SecondCommander)!;
        var first = game.Scene.FindTagged(Tags.FirstCommander)!;
        var zone1 = game.Scene.Find("/PalyaVezerlok/Mut12zona1")!;

        // The wrong commander goes first: 1.5 seconds would be enough for a stronghold to fall,
        // and this one must still stand.
        second.Position = zone1.Position;
        game.Run(seconds: 1.5f);
        Assert.True(zone1.Exists());

        // The centre has no stronghold after it, so its own ring stands as the last beacon in the
        // order 1, 4, 3, 2, centre.
        var ring = game.Scene.Find("/PalyaVezerlok/Mut12zona5")!.Require<Mut12zonaVez5>().nyilGyujto!;
        (string Zone, SceneObject Beacon)[] order =
        [
            ("Mut12zona1", Beacon<Mut12zonaVez4>(game, "Mut12zona4")),
            ("Mut12zona4", Beacon<Mut12zonaVez3>(game, "Mut12zona3")),
            ("Mut12zona3", Beacon<Mut12zonaVez2>(game, "Mut12zona2")),
            ("Mut12zona2", ring),
        ];
        foreach (var (zone, beacon) in order)
        {
            // Checked before the move, so that the light seen afterwards can only come from taking
            // this zone.
            Assert.False(beacon.Active);
            first.Position = game.Scene.Find($"/PalyaVezerlok/{zone}")!.Position;
            game.Run(seconds: 1.5f);
            Assert.False(game.Scene.Find($"/PalyaVezerlok/{zone}").Exists());
            Assert.True(beacon.Active);
        }

        game.Run(seconds: 1);
        Assert.All(game.Scene.FindAllTagged(Tags.Enemy), enemy => Assert.NotNull(enemy.Get<EnemyDestroyHandlerSCR>()));
        game.ThrowIfFailed();
    }

    [Fact]
    public void Once_the_strongholds_are_down_the_hunt_is_won_when_the_last_challenger_has_just_died()
    {
        using var game = MapCheck.Started("Mutant12");
        var (query, panel) = HuntUnderWay(game, challengers: 1);
        // With a single challenger left, the first enemy found by tag must be the very unit that
        // the hunt has picked.
        var last = game.Scene.FindTagged(Tags.Enemy)!;
        Assert.Same(last, query.talaltEgys1);
        Assert.False(panel.Object.Active);

        // Killed in play, the unit is switched off at once and removed a moment later.
        Kill(last);
        game.Run(seconds: 2.5f);

        Assert.True(panel.Object.Active && panel.missionCompeted);
    }

    [Fact]
    public void The_hunt_is_not_won_when_the_challenger_it_found_dies_before_it_is_sent_while_others_are_left()
    {
        using var game = MapCheck.Started("Mutant12");
        var (query, panel) = HuntUnderWay(game, challengers: 3);

        // The first one sent is killed; the search that follows finds the next, and that one dies half a second
        // later, before its order comes.
        Kill(query.talaltEgys1!);
        // Long enough for the search to settle on the second challenger, but too short for its
        // order to be sent.
        game.Run(seconds: 1.5f);
        var found = query.talaltEgys1!;
        Kill(found);
        game.Run(seconds: 2.5f);

        Assert.False(panel.Object.Active);
        // Of three challengers two are dead, so exactly one is left, and the hunt must have moved
        // on to it instead of declaring a win.
        var survivor = Assert.Single(game.Scene.FindAllTagged(Tags.Enemy));
        Assert.Same(survivor, query.talaltEgys1);
        game.ThrowIfFailed();
    }

    [Fact]
    public void A_battle_saved_once_the_centre_is_reached_counts_its_kills_again_after_the_load()
    {
        using var battle = Battles.Open("Mutant12");
        // The centre takes a second to go, so after 1.5 seconds it has gone and the save holds a
        // battle whose kill count is already running.
        var centre = FirstCommanderAtTheCentre(battle, seconds: 1.5f);
        Assert.False(centre.Exists());
        Assert.True(battle.Scene.Require<killSliderScript>().mehetAszamolas);

        Battles.SaveAndReload(battle, "Mutant12", "Past the centre");
        battle.Run(seconds: 1.5f);

        // Fetched from the scene anew, so that the check reads the counter of the loaded battle.
        var counter = battle.Scene.Require<killSliderScript>();
        Assert.True(counter.mehetAszamolas);
        // The pattern skips shields and also enemies without a Root3, because a null does not
        // match it.
        Assert.Equal(
            battle.Scene.FindAllTagged(Tags.Enemy).Count(enemy => enemy.Get<Root3>() is { shieldE: false }),
            counter.ellensegSzama
        );
        battle.ThrowIfFailed();
    }

    [Fact]
    public void A_battle_saved_in_the_second_the_centre_takes_to_go_does_not_boost_its_champions_again_after_the_load()
    {
        using var battle = Battles.Open("Mutant12");
        // At 0.3 seconds the centre is reached but still there, so the save falls between the
        // boost and the removal.
        var centre = FirstCommanderAtTheCentre(battle, seconds: 0.3f);
        Assert.True(centre.Exists());
        var strongest = StrongestChampion(battle);

        Battles.SaveAndReload(battle, "Mutant12", "At the centre");
        battle.Run(seconds: 1.5f);

        // A second boost after the load would raise the strongest champion above its saved value;
        // the 0.5 leaves room for small differences.
        Assert.True(StrongestChampion(battle) <= strongest + 0.5f);
        Assert.True(battle.Scene.Require<killSliderScript>().mehetAszamolas);
        battle.ThrowIfFailed();

        // The champions are recognised by place, within 26 of the given point. Max throws on an
        // empty sequence of floats, so the test also fails if nobody stands there.
        static float StrongestChampion(Sandbox battle) =>
            battle
                .Scene.FindAllTagged(Tags.Enemy)
                .Where(enemy => Vector3.Distance(enemy.Position, new(64.5f, 0, 103.7f)) < 26)
                .Max(enemy => enemy.Require<Root3>().HP);
    }

    [Fact]
    public void A_battle_saved_in_the_second_a_stronghold_takes_to_fall_comes_back_with_it_fallen_and_the_next_lit()
    {
        using var battle = Battles.Open("Mutant12");
        var stronghold = battle.Scene.Find("/PalyaVezerlok/Mut12zona1")!;
        battle.Scene.FindTagged(Tags.FirstCommander)!.Position = stronghold.Position;
        battle.Run(seconds: 0.5f);
        Assert.True(stronghold.Exists());

        Battles.SaveAndReload(battle, "Mutant12", "At a stronghold");
        // Checked before any time passes: the stronghold has to be gone from the load itself, not
        // fall again later.
        Assert.Null(battle.Scene.Find("/PalyaVezerlok/Mut12zona1"));
        battle.Run(seconds: 1.5f);

        Assert.True(Beacon<Mut12zonaVez4>(battle, "Mut12zona4").Active);
        // The third zone's beacon must stay dark. It would be lit if the fall of the first
        // stronghold also counted for the second.
        Assert.False(Beacon<Mut12zonaVez3>(battle, "Mut12zona3").Active);
        battle.ThrowIfFailed();
    }

    /// <summary>Puts the first commander on the arena's centre, and runs the battle so long after.</summary>
    private static SceneObject FirstCommanderAtTheCentre(Sandbox battle, float seconds)
    {
        // With more than a second to run, the returned centre may already be gone; callers ask it
        // with Exists.
        var centre = battle.Scene.Find("/PalyaVezerlok/Mut12zona5")!;
        battle.Scene.FindTagged(Tags.FirstCommander)!.Position = centre.Position;
        battle.Run(seconds);
        return centre;
    }

    /// <summary>Leaves so many challengers, takes the four strongholds, and waits until the hunt has sent the first.</summary>
    private static (EnemyCounterAreaSCR Query, MissionCompletedInMapSCR Panel) HuntUnderWay(
        Sandbox game,
        int challengers
    )
    {
        var commander = game.Scene.Find("/PalyaVezerlok")!.Require<EnemyCommanderVezM12>();
        // Keeps the first challengers in the order of the search and destroys the rest. ToList
        // fixes the selection before the loop starts to remove units.
        foreach (var enemy in game.Scene.FindAllTagged(Tags.Enemy).Skip(challengers).ToList())
            enemy.Destroy();
        game.Step();
        // Reports the four zones to the commander directly, which spares walking the first
        // commander from one to the next.
        for (var zone = 1; zone <= 4; zone++)
            commander.ZonaMegszunt(zone);
        game.Run(seconds: 7);
        return (commander.enemyCounterAreaSCR!, game.Scene.Require<MissionCompletedInMapSCR>());
    }

    /// <summary>
    /// Deals damage far above a unit's hit points, so that it dies through the course of play and
    /// its death is noticed, which Destroy would bypass.
    /// </summary>
    private static void Kill(SceneObject unit) => unit.Require<Root3>().TakeDamage(10000, DamageKinds.Bullet, null);

    /// <summary>
    /// The zone must still stand, since the beacon is reached through the component on it.
    /// </summary>
    private static SceneObject Beacon<T>(Sandbox game, string zone)
        where T : StrongholdZone => game.Scene.Find($"/PalyaVezerlok/{zone}")!.Require<T>().nyilGyujto!;
}
