using System.Collections.Frozen;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Veltmark.Game.Text;

/// <summary>
/// The texts of one language, read at first use from what is embedded for its code: "Tables/en.yaml" for English,
/// and for every other language the files of its folder, "Tables/CODE/", one for each table. A language whose files
/// are not written yet has the English texts.
/// </summary>
public sealed class TextTable
{
    public const int HintCount = 36;
    public const int IntelCount = 82;

    /// <summary>The number of the text that follows a campaign's last briefing.</summary>
    public const int ClosingText = 22;

    /// <summary>The tutorial maps that have a start text, numbered from 1.</summary>
    public const int StartTextCount = 4;

    private const string Folder = "Texts/";

    private static readonly FrozenDictionary<string, Lazy<TextTable>> Tables = Languages.WithTexts.ToFrozenDictionary(
        code => code,
        code => new Lazy<TextTable>(() => Read(code))
    );

    private readonly Sections sections;

    private TextTable(Sections sections) => this.sections = sections;

    public static TextTable English => Tables[Languages.English].Value;

    /// <summary>The map-start hints, by number from 1.</summary>
    public IReadOnlyDictionary<int, string> Hints => sections.Hints;

    /// <summary>The intel documents, by item number from 1.</summary>
    public IReadOnlyDictionary<int, string> Intel => sections.Intel;

    /// <summary>The first tutorial's messages, by keys such as "text1" and "text35a".</summary>
    public IReadOnlyDictionary<string, string> Tutorial => sections.Tutorial;

    /// <summary>What each tutorial map teaches, in a sentence or two, by map number from 1.</summary>
    public IReadOnlyDictionary<int, string> Start => sections.Start;

    /// <summary>The tutorial maps' tasks and hints, by <see cref="MapTasks"/> keys.</summary>
    public IReadOnlyDictionary<string, string> MapTutorial => sections.MapTutorial;

    /// <summary>The table of a stored code; none for a code without texts, for which each screen has its own rule.</summary>
    public static TextTable? Of(string? code) => code is null ? null : Tables.GetValueOrDefault(code)?.Value;

    /// <summary>A side's briefings, by map number from 1, and its <see cref="ClosingText"/>.</summary>
    public IReadOnlyDictionary<int, string> Briefings(Side side) =>
        side == Side.Machine ? sections.MachineBriefings : sections.BioBriefings;

    /// <summary>The embedded files of a code, in order of their names.</summary>
    public static IReadOnlyList<string> FilesOf(string code) =>
        [
            .. typeof(TextTable)
                .Assembly.GetManifestResourceNames()
                .Where(name =>
                {
                    var path = name.Replace('\\', '/');
                    return path == $"{Folder}{code}.yaml"
                        || path.StartsWith($"{Folder}{code}/", StringComparison.Ordinal);
                })
                .Order(StringComparer.Ordinal),
        ];

    private static TextTable Read(string code)
    {
        var files = FilesOf(code);
        if (files.Count == 0)
            return English;

        var yaml = new DeserializerBuilder()
            .WithNamingConvention(HyphenatedNamingConvention.Instance)
            .WithDuplicateKeyChecking()
            .Build();
        var sections = new Sections();
        foreach (var file in files)
        {
            using var stream = typeof(TextTable).Assembly.GetManifestResourceStream(file)!;
            using var reader = new StreamReader(stream);
            sections.Take(yaml.Deserialize<Sections?>(reader) ?? new(), file);
        }

        return new(sections);
    }

    private sealed class Sections
    {
        public Dictionary<int, string> Hints { get; init; } = [];
        public Dictionary<int, string> MachineBriefings { get; init; } = [];
        public Dictionary<int, string> BioBriefings { get; init; } = [];
        public Dictionary<int, string> Intel { get; init; } = [];
        public Dictionary<string, string> Tutorial { get; init; } = [];
        public Dictionary<int, string> Start { get; init; } = [];
        public Dictionary<string, string> MapTutorial { get; init; } = [];

        /// <summary>Adds the texts of one more file of the language; two files may not give the same text.</summary>
        public void Take(Sections other, string file)
        {
            Merge(Hints, other.Hints, file);
            Merge(MachineBriefings, other.MachineBriefings, file);
            Merge(BioBriefings, other.BioBriefings, file);
            Merge(Intel, other.Intel, file);
            Merge(Tutorial, other.Tutorial, file);
            Merge(Start, other.Start, file);
            Merge(MapTutorial, other.MapTutorial, file);
        }

        private static void Merge<TKey>(Dictionary<TKey, string> into, Dictionary<TKey, string> from, string file)
            where TKey : notnull
        {
            foreach (var (key, text) in from)
            {
                if (!into.TryAdd(key, text))
                    throw new InvalidDataException($"{file} gives text {key} a second time.");
            }
        }
    }
}
