/*
 * Checks that tag queries through TagSet follow an object's present tag, asked of the object
 * itself or of a component on it. Both tests change the tag, copy the object, then change the
 * copy's tag alone, to show that neither a stale answer nor a shared one survives.
 */
using Veltmark.Dev;
using Veltmark.Game;

namespace Veltmark.Tests.Game;

public sealed class TagSetTests : IDisposable
{
    private readonly Sandbox game = new(new() { Catalog = new() });

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_object_and_its_copy_answer_by_the_tag_they_have_now()
    {
        var unit = game.Scene.Add("unit");
        Assert.True(unit.Is(TagSet.Untagged));

        unit.Tag = Tags.Enemy;
        Assert.True(unit.Is(TagSet.EnemyOrCivilian));

        // Retagged after a query has already answered for Enemy, so an answer remembered from then
        // would fail on the unit or on its copy.
        unit.Tag = Tags.Unit;
        var copy = unit.Copy();
        foreach (var each in (SceneObject[])[unit, copy])
            Assert.Equal((true, false), (each.Is(TagSet.Player), each.Is(TagSet.Enemy | TagSet.Untagged)));

        // A tag outside the known ones matches no flag at all, not even Untagged, and the original
        // keeps its own tag.
        copy.Tag = "Scarecrow";
        Assert.Equal((false, true), (copy.Is(~TagSet.None), unit.Is(TagSet.Unit)));
    }

    [Fact]
    public void A_component_answers_by_the_tag_its_object_has_now()
    {
        var unit = game.Scene.Add("unit");
        unit.Tag = Tags.Enemy;
        var sight = unit.Add<Marker>();
        Assert.True(sight.Is(TagSet.Enemy));

        unit.Tag = Tags.Unit;
        var copy = unit.Copy().Get<Marker>()!;
        foreach (var each in (Component[])[sight, copy])
            Assert.Equal((true, false), (each.Is(TagSet.Player), each.Is(TagSet.Enemy)));

        copy.Object.Tag = "Scarecrow";
        Assert.Equal((false, true), (copy.Is(~TagSet.None), sight.Is(TagSet.Unit)));
    }

    private sealed class Marker : Component;
}
