/*
 * Checks what a copy of an object tree takes over from its source and when the copy's components
 * begin to run. Gun offers one member of each kind that copying has to treat in its own way, and
 * the Probe components write their life into the world's Diary, so an empty Diary shows that
 * nothing has run.
 */
namespace Veltmark.Tests.Engine.Objects;

public sealed class CopyTests : IDisposable
{
    private readonly Sandbox game = new(new() { Catalog = new() });

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_copy_turns_inner_references_to_itself_and_keeps_outer_ones()
    {
        var outside = game.Scene.Add("outside");
        var template = game.Scene.AddTemplate("tank");
        var muzzle = template.AddChild("muzzle");
        var source = template.Add(
            new Gun
            {
                Muzzle = muzzle,
                Parts = [muzzle, outside],
                Range = 5,
            }
        );
        source.Seen.Add(template);
        source.Trigger = source.Fire;
        source.Fire();
        source.Range = 7;

        var copy = template.Copy().Require<Gun>();
        // The copied delegate must call the copy's own Fire. Shots, whose setter is private, is
        // not carried over, so two calls bring the copy to 2 while the source stays at 1; Range is
        // carried over with its latest value, 7.
        copy.Trigger!();
        copy.Trigger();

        Assert.Equal(("/tank(Clone)/muzzle", 7), (copy.Muzzle!.Path, copy.Range));
        Assert.Equal([copy.Muzzle, outside], copy.Parts);
        Assert.Equal([copy.Object], copy.Seen);
        Assert.Equal((1, 2), (source.Shots, copy.Shots));
        Assert.Equal([muzzle, outside], source.Parts);
    }

    [Fact]
    public void A_template_never_runs_and_an_inactive_copy_waits()
    {
        var diary = game.World.Shared<Diary>();
        var template = game.Scene.AddTemplate("tank");
        template.Add<Probe>();
        template.AddChild("shot", active: false).Add<Probe>();
        game.Step();
        Assert.Empty(diary);
        Assert.Null(game.Scene.Find("tank"));

        // The tank's copy is active and is created at once. Its child was added inactive, and so
        // the copy of that child, which stands at the root, is silent until it is switched on.
        var shot = template.Copy().Child("shot").Copy();
        Assert.Equal("tank(Clone) create", diary.Read());

        shot.Active = true;
        Assert.Equal("shot(Clone) create", diary.Read());
        Assert.Null(shot.Parent);
    }

    private sealed class Gun : Component
    {
        public readonly List<SceneObject> Seen = [];
        public SceneObject? Muzzle;
        public SceneObject[] Parts = [];
        public Action? Trigger;

        public float Range { get; set; }
        public int Shots { get; private set; }

        public void Fire() => Shots++;
    }
}
