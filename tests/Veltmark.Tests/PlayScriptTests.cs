using Veltmark.Dev.Scripts;

namespace Veltmark.Tests;

/// <summary>Plays every tests/scripts/**/*.play. The subclasses share them out, so that they run side by side.</summary>
public abstract class PlayScriptTests
{
    private const int Shares = 4;
    private static readonly string Folder = Repository.PathOf("tests", "scripts");

    public static TheoryData<string> Share(int share) =>
        [
            .. Directory
                .EnumerateFiles(Folder, "*.play", SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(Folder, path))
                .Order()
                .Where((_, index) => index % Shares == share),
        ];

    private static void Play(string script)
    {
        using var sandbox = new Sandbox();
        var path = Path.Combine(Folder, script);
        new Script(sandbox, TextWriter.Null).Play(File.ReadAllText(path), path);
    }

    public sealed class First : PlayScriptTests
    {
        [Theory, MemberData(nameof(Share), 0)]
        public void Plays(string script) => Play(script);
    }

    public sealed class Second : PlayScriptTests
    {
        [Theory, MemberData(nameof(Share), 1)]
        public void Plays(string script) => Play(script);
    }

    public sealed class Third : PlayScriptTests
    {
        [Theory, MemberData(nameof(Share), 2)]
        public void Plays(string script) => Play(script);
    }

    public sealed class Fourth : PlayScriptTests
    {
        [Theory, MemberData(nameof(Share), 3)]
        public void Plays(string script) => Play(script);
    }
}
