/*
 * Plays a good line followed by a bad one against a sandbox with a single crate, and compares the
 * whole text of the failure.
 */
using Veltmark.Dev.Scripts;

namespace Veltmark.Tests;

public sealed class ScriptTests
{
    [Theory]
    [InlineData("dance", "unknown command \"dance\"")]
    [InlineData("scene nowhere", "unknown scene \"nowhere\"")]
    [InlineData("spawn Dragon 0 0", "unknown template \"Dragon\"")]
    [InlineData("wait soon", "\"soon\" is not a number")]
    [InlineData("print /crate Crate.weight", "Crate has no field \"weight\"")]
    [InlineData("expect /crate Crate.Load > 3 within 1", "expected /crate Crate.Load > 3, but it is 2")]
    [InlineData("call /crate Crate.Complain", "logged error: too heavy")]
    [InlineData("set /crate isActive false", "SceneObject.IsActive cannot be written from a script")]
    [InlineData("record /saves/MPlist.map WholeMAPlist rob 0,1,1", "WholeMAPlist.rob takes 23 values, not 3")]
    public void A_bad_line_gets_one_clear_message(string line, string message)
    {
        using var game = new Sandbox(new() { Catalog = new() });
        game.Scene.Add("crate").Add<Crate>();
        var script = new Script(game, TextWriter.Null);

        var failure = Assert.Throws<DevFailure>(() => script.Play($"set /crate Crate.Load 2 # a comment\n{line}"));

        Assert.Equal($"line 2: {message}", failure.Message);
    }

    /// <summary>
    /// Gives the scripts a field to set and compare, and a method whose logged error must fail the
    /// line that calls it.
    /// </summary>
    private sealed class Crate : Component
    {
        public int Load { get; set; }

        public void Complain() => World.Log.Error("too heavy");
    }
}
