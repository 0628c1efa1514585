/*
 * Makes a test case of each .play file under the scripts folder, named by its relative path, and
 * plays it in a new sandbox.
 */
using Veltmark.Dev.Scripts;

namespace Veltmark.Tests;

/// <summary>Plays every tests/scripts/**/*.play.</summary>
public sealed class PlayScriptTests
{
    private static readonly string Folder = Repository.PathOf("tests", "scripts");

    public static TheoryData<string> Scripts =>
        [
            .. Directory
                .EnumerateFiles(Folder, "*.play", SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(Folder, path)),
        ];

    [Theory, MemberData(nameof(Scripts))]
    public void Plays(string script)
    {
        using var sandbox = new Sandbox();
        var path = Path.Combine(Folder, script);
        // Nothing is asserted here: a script fails its case by an exception.
        new Script(sandbox, TextWriter.Null).Play(File.ReadAllText(path), path);
    }
}
