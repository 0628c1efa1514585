/*
 * Tests scenery that reacts to what touches it: ruins hit by shots, trees run over, a sliding gate
 * and walls built from pieces. The ruin tests build their own ruin and shots through private
 * helpers and report the touch directly, without any flight. The others teleport units onto
 * objects that stand in the sandbox, or destroy pieces, and step the game so that contacts and
 * removals take effect.
 */
using Veltmark.Game;
using Veltmark.Game.Environment.Scenery;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons.Projectiles;

namespace Veltmark.Tests.Game.Environment;

public sealed class SceneryTests
{
    [Theory]
    [InlineData("Flame", "brick", 2, 1, false)]
    [InlineData("Rocket", "brick", 2, 0, true)]
    [InlineData("Rocket", "stone", 2, 0, false)]
    [InlineData("Bullet", "brick", 2, 0, false)]
    public void A_ruin_answers_the_first_shot_by_its_gun_and_no_later_one(
        string gun,
        string kind,
        int smokes,
        int fires,
        bool leans
    )
    {
        using var game = Sandbox.Open("range");
        var (ruin, smoke, fire) = Ruin(game, kind);
        var upright = ruin.Object.Rotation;
        // Both kinds of information matter: the type of the component gives the gun, and the
        // object's name marks it as a fired shot.
        var shot = Shot(game, gun, "Bullet(Clone)");

        ruin.Touched(shot);
        // A flame would light a fire in a brick ruin, so the rows that expect none also show that
        // the second shot was ignored.
        ruin.Touched(Shot(game, "Flame", "Bullet(Clone)"));
        game.Run(1.5f);

        Assert.Equal(smokes, Copies(game, smoke));
        Assert.Equal(fires, Copies(game, fire));
        // A lean is a turn of about 8 degrees; the limit of 7.9 leaves room for rounding.
        Assert.Equal(leans, ruin.Object.Rotation.AngleTo(upright) > 7.9f);
        Assert.Equal(Color.Hex(0x302020), ruin.rend!.Tint);
    }

    [Fact]
    public void A_ruin_ignores_what_is_not_a_fired_shot()
    {
        using var game = Sandbox.Open("range");
        var (ruin, smoke, _) = Ruin(game, "brick");

        // The name differs from a fired shot's only by its beginning, so a test for its ending
        // alone would let it through.
        ruin.Touched(Shot(game, "Bullet", "EnemyBullet(Clone)"));
        game.Run(0.5f);

        Assert.Equal(0, Copies(game, smoke));
        Assert.Equal(Color.White, ruin.rend!.Tint);
    }

    [Fact]
    public void A_commander_fells_a_tree_at_a_third_of_its_speed_and_a_soldier_leaves_it_standing()
    {
        using var game = Sandbox.Open("range");
        var tree = game.Scene.Find("/Scenery/tree")!.Require<TreeFall>();
        var soldier = game.Scene.Spawn("PEOP-ROBOT", new(0, 0, 14));
        game.Run(1);
        // Putting a unit right onto the tree makes the contact in the next frame without driving
        // there.
        soldier.Position = tree.Position;
        game.Step();
        Assert.False(tree.isFalling);

        var commander = game.Scene.FindTagged(Tags.FirstCommander)!;
        commander.Position = new(0, 0, 13);
        // Set by hand just before the contact, as a moved unit has no speed of its own; the tree
        // must remember this value.
        commander.Require<Veltmark.Game.Movement.kirMovement2>().actSpeed = 6;
        commander.Position = tree.Position;
        game.Step();

        Assert.True(tree.isFalling);
        Assert.Equal(6, tree.lastSpeedValue);
        Assert.True(game.RunUntil(() => !tree.Exists(), 3));
        // The tree is already gone, but its last rotation can still be read and must be near the
        // one it was falling towards.
        Assert.InRange(tree.Object.Rotation.AngleTo(tree.targetRotation), 0, 10);
        Assert.Empty(tree.Object.GetAllInChildren<BoxCollider>());
    }

    [Fact]
    public void The_gate_opens_for_the_second_commander_only_and_shuts_after_it_has_gone()
    {
        using var game = Sandbox.Open("range");
        var leaf = game.Scene.Find("/SlidingGate/Leaf")!;
        var (first, second) = (
            game.Scene.FindTagged(Tags.FirstCommander)!,
            game.Scene.FindTagged(Tags.SecondCommander)!
        );
        first.Position = new(-8, 0, 28);
        game.Run(1);
        // The leaf must not have moved at all, so this is an exact comparison.
        Assert.Equal(-8, leaf.Position.X);

        // The first commander leaves before the second arrives, so the opening can be owed only to
        // the second.
        first.Position = new(0, 0, -10);
        second.Position = new(-8, 0, 28);
        game.Run(2);
        var opened = leaf.Position.X;
        Assert.InRange(opened, -4.5f, -3.5f);

        second.Position = new(0, 0, -20);
        // Covers the wait after the commander has gone as well as the slide of about 4 back to the
        // start.
        game.Run(7.5f);
        Assert.Equal(-8, leaf.Position.X, 1);
    }

    [Fact]
    public void A_wall_comes_down_whole_when_one_piece_is_destroyed_in_play_and_stays_when_cleared()
    {
        using var game = Sandbox.Open("range");
        var (shot, cleared) = (
            game.Scene.Spawn("StandingWall", new(40, 0, 40)),
            game.Scene.Spawn("StandingWall", new(40, 0, 60))
        );
        game.Step();

        // The same piece is removed from both walls; only the manner differs, and it decides
        // whether the rest falls.
        shot.Children[2].Destroy();
        cleared.Children[2].Clear();
        game.Step();

        Assert.False(shot.Exists());
        Assert.True(cleared.Exists());
        Assert.Equal(4, cleared.Children.Count(piece => piece.Exists()));
    }

    private static (RuinDamage Ruin, SceneObject Smoke, SceneObject Fire) Ruin(Sandbox game, string kind)
    {
        var (smoke, fire) = (game.Scene.AddTemplate("Smoke"), game.Scene.AddTemplate("Fire"));
        var ruin = game.Scene.Add("Ruin", new(30, 0, 30));
        ruin.Add<MeshView>();
        var damage = ruin.Add(
            new RuinDamage
            {
                ruinType = kind,
                damagedTexture = Color.Hex(0x302020),
                smokeTemplate = smoke,
                fireTemplate = fire,
            }
        );
        // The ruin starts in this frame, so it is ready before the first touch.
        game.Step();
        return (damage, smoke, fire);
    }

    private static Projectile Shot(Sandbox game, string gun, string name)
    {
        // The shot stays inactive, so it neither flies nor hits by itself and serves only as an
        // argument to the touch.
        var shot = game.Scene.Add(name, active: false);
        return (Projectile)
            shot.Add(
                (Component)
                    Activator.CreateInstance(typeof(Projectile).Assembly.GetTypes().Single(type => type.Name == gun))!
            );
    }

    /// <summary>
    /// Copies are recognised by the template's name with the clone suffix, and only among top-level
    /// objects; one placed under a parent would not be counted.
    /// </summary>
    private static int Copies(Sandbox game, SceneObject template) =>
        game.Scene.Roots.Count(root => root.Name == template.Name + PartNames.CloneSuffix);
}
