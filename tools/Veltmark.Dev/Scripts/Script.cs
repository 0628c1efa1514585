using System.Reflection;
using Veltmark.Dev.Windows;

namespace Veltmark.Dev.Scripts;

/// <summary>
/// Makes a <c>static void (Script, Words)</c> method a script command. The name may be two words, as in "expect scene".
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ScriptCommandAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>Plays commands, one a line, against a sandbox.</summary>
public sealed class Script(Sandbox sandbox, TextWriter output)
{
    public const string TagPrefix = "tag:";

    private static readonly Dictionary<string, Action<Script, Words>> Commands = (
        from type in typeof(Script).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        from command in method.GetCustomAttributes<ScriptCommandAttribute>()
        select (command.Name, method.CreateDelegate<Action<Script, Words>>())
    ).ToDictionary();

    private string? file;

    public Sandbox Sandbox => sandbox;
    public World World => sandbox.World;
    public TextWriter Output => output;

    /// <summary>Where screenshots are taken, if anywhere.</summary>
    public SandboxWindow? Window { get; init; }

    /// <summary>The objects that the script has given names to.</summary>
    public Dictionary<string, SceneObject> Names { get; } = [];

    /// <summary>Plays every line. The first that fails ends it with a <see cref="DevFailure"/> that names the line.</summary>
    public void Play(string text, string? path = null)
    {
        var outer = file;
        file = path;
        foreach (var (index, line) in text.Split('\n').Index())
        {
            try
            {
                Execute(new Words(line));
                sandbox.ThrowIfFailed();
            }
            catch (Exception exception)
            {
                var reason = exception is DevFailure or UnknownAddressException ? exception.Message : $"{exception}";
                throw new DevFailure($"{(path is null ? "" : path + ", ")}line {index + 1}: {reason}");
            }
        }

        file = outer;
    }

    /// <summary>Plays another file, named relative to the one being played.</summary>
    public void Include(string name)
    {
        var path = Path.Combine(Path.GetDirectoryName(file) ?? "", name);
        Play(File.Exists(path) ? File.ReadAllText(path) : throw new DevFailure($"no file \"{path}\""), path);
    }

    /// <summary>The object that a word stands for: a given NAME (with a path below it, if any), tag:TAG or a path.</summary>
    public SceneObject Resolve(string word) => TryResolve(word) ?? throw new DevFailure($"no object \"{word}\"");

    public SceneObject? TryResolve(string word)
    {
        var names = word.Split('/', 2);
        var start = word.StartsWith(TagPrefix, StringComparison.Ordinal)
            ? World.Scene.FindTagged(names[0][TagPrefix.Length..])
            : Names.GetValueOrDefault(names[0]);
        if (start is not null)
            return names.Length == 1 ? start : start.Find(names[1]);
        return World.Scene.Find(word) ?? World.Scene.Locate(word);
    }

    /// <summary>
    /// Takes a closing "within SECONDS" off the line, and gives a check that runs the game for at most that long
    /// until <c>complaint</c> has nothing more to say.
    /// </summary>
    public Action<Func<string?>> Patience(Words words)
    {
        var seconds = words.TakeClosing("within") is { } limit ? Words.ToNumber(limit) : 0;
        return complaint =>
        {
            if (!sandbox.RunUntil(() => complaint() is null, seconds))
                throw new DevFailure(complaint()!);
        };
    }

    private void Execute(Words words)
    {
        if (words.Count == 0)
            return;

        var name = words.Next("a command");
        var longer = Commands.Keys.FirstOrDefault(key =>
            key.StartsWith(name + " ", StringComparison.Ordinal) && words.Take(key[(name.Length + 1)..])
        );
        var command = Commands.GetValueOrDefault(longer ?? name) ?? throw new DevFailure($"unknown command \"{name}\"");
        command(this, words);
        if (words.Count > 0)
            throw new DevFailure($"unexpected \"{words.Next("")}\"");
    }
}
