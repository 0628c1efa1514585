/*
 * Walks the object trees of each scene and each template and reports every asset property whose
 * address the catalog lacks. Both tests share MissingIn, which reads public instance properties,
 * not fields, and lets an asset without an address pass.
 */
using System.Reflection;

namespace Veltmark.Tests.Art;

/// <summary>Without a window nothing is drawn or played, so an address that the catalog lacks would go unnoticed.</summary>
public sealed class AssetAddressTests
{
    public static TheoryData<string> Scenes => [.. Sandbox.Game.Scenes];

    [Theory, MemberData(nameof(Scenes))]
    public void Every_asset_that_a_scene_shows_is_in_the_catalog(string address)
    {
        using var game = Sandbox.Open(address);
        // Gives components that build in OnStart, such as the workshop's Fixtures, time to add
        // their objects.
        game.Run(seconds: 1);

        Assert.Empty(MissingIn(game.Scene.Roots.SelectMany(root => root.Tree())));
    }

    [Fact]
    public void Every_asset_that_a_template_shows_is_in_the_catalog()
    {
        using var game = Sandbox.Open("v4");

        // The query is lazy: templates are fetched during the assertion, while the game is still
        // open.
        var templates = Sandbox.Game.Templates.Select(game.Scene.Template);

        Assert.Empty(MissingIn(templates.SelectMany(template => template.Tree())));
    }

    /// <summary>
    /// The catalog is asked by asset type as well as address, so a mesh's address does not satisfy
    /// a material.
    /// </summary>
    private static IEnumerable<string> MissingIn(IEnumerable<SceneObject> objects) =>
        from thing in objects
        from component in thing.Components.ToArray()
        from property in component.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance)
        where property.PropertyType.IsGenericType && property.PropertyType.GetGenericTypeDefinition() == typeof(Asset<>)
        let asset = property.GetValue(component)
        let wanted = (string?)property.PropertyType.GetProperty(nameof(Asset<Mesh>.Address))!.GetValue(asset)
        where wanted is not null && !Sandbox.Game.Has(property.PropertyType.GetGenericArguments()[0], wanted)
        select $"{thing.Name}: {component.GetType().Name}.{property.Name} = \"{wanted}\"";
}
