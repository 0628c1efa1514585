using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Veltmark.Scenes.Maps.Reading;

/// <summary>
/// A value in a map file that knows its line. It remembers which keys were asked for, so that
/// <see cref="RejectUnread"/> can name any that the loader does not know.
/// </summary>
public sealed class MapNode
{
    private readonly YamlNode node;
    private readonly string file;
    private readonly OrderedDictionary<string, MapNode> members = [];
    private readonly List<MapNode> items = [];
    private bool read;

    private MapNode(YamlNode node, string file)
    {
        (this.node, this.file) = (node, file);
        if (node is YamlSequenceNode sequence)
            items.AddRange(sequence.Select(item => new MapNode(item, file) { read = true }));
        if (node is not YamlMappingNode mapping)
            return;

        foreach (var (key, value) in mapping)
            members[key.ToString()] = new(value, file);
    }

    /// <summary>The map's address, from its file's name, whatever scene it is being built into.</summary>
    public string Address => Path.GetFileNameWithoutExtension(file);

    public bool IsList => node is YamlSequenceNode;
    public bool IsMapping => node is YamlMappingNode;
    public string Text => (node as YamlScalarNode)?.Value ?? throw Error("expected a single value");
    public IReadOnlyList<MapNode> Items => IsList ? items : throw Error("expected a list");

    public float Number =>
        float.TryParse(Text, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw Error($"\"{Text}\" is not a number");

    public int Whole => float.IsInteger(Number) ? (int)Number : throw Error($"\"{Text}\" is not a whole number");
    public bool Flag => bool.TryParse(Text, out var flag) ? flag : throw Error("expected true or false");

    /// <summary>Two numbers: a place [x, z], or a size.</summary>
    public Vector2 Pair => Items is [var x, var z] ? new(x.Number, z.Number) : throw Error("expected [x, z]");

    /// <summary>[x, z] on the ground, or [x, y, z].</summary>
    public Vector3 Point => Items is [var x, var y, var z] ? new(x.Number, y.Number, z.Number) : Pair.AtHeight();

    public Vector2[] Line => Items.Count > 0 ? [.. Items.Select(item => item.Pair)] : throw Error("expected places");

    /// <summary>Every key and value, where the keys are names that the author has chosen.</summary>
    public IEnumerable<(string Key, MapNode Value)> Entries => Members.Keys.Select(key => (key, this[key]));

    private OrderedDictionary<string, MapNode> Members =>
        node is YamlMappingNode ? members : throw Error("expected keys and values");

    /// <summary>The value of a key that must be there.</summary>
    public MapNode this[string key] => Optional(key) ?? throw Error($"\"{key}\" is missing");

    public static MapNode Parse(string text, string file)
    {
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(text));
        }
        catch (YamlException fault)
        {
            throw new MapException(file, fault.Start.Line, fault.Message);
        }

        return stream.Documents is [var document]
            ? new(document.RootNode, file)
            : throw new MapException(file, 1, "expected one map");
    }

    public MapNode? Optional(string key)
    {
        if (!Members.TryGetValue(key, out var value))
            return null;

        value.read = true;
        return value;
    }

    /// <summary>The items of a list that may be left out.</summary>
    public IReadOnlyList<MapNode> List(string key) => Optional(key)?.Items ?? [];

    /// <summary>One of a table's rows, by its name.</summary>
    public T OneOf<T>(IReadOnlyDictionary<string, T> choices) =>
        choices.TryGetValue(Text, out var choice)
            ? choice
            : throw Error($"\"{Text}\" is not one of {string.Join(", ", choices.Keys)}");

    /// <summary>A member of an enumeration, written in any case and with or without hyphens.</summary>
    public object Choice(Type type) =>
        Enum.TryParse(type, Text.Replace("-", ""), ignoreCase: true, out var choice)
            ? choice
            : throw Error($"\"{Text}\" is not one of {string.Join(", ", Enum.GetNames(type))}");

    public T Choice<T>()
        where T : struct, Enum => (T)Choice(typeof(T));

    /// <summary>Takes over the keys of another map that this one does not have.</summary>
    public void Inherit(MapNode layout)
    {
        foreach (var (key, value) in layout.Members)
            Members.TryAdd(key, value);
    }

    public void RejectUnread()
    {
        foreach (var (key, value) in members)
        {
            if (!value.read)
                throw value.Error($"unknown key \"{key}\"");
            value.RejectUnread();
        }

        items.ForEach(item => item.RejectUnread());
    }

    public MapException Error(string problem) => new(file, node.Start.Line, problem);
}
