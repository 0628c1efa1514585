using System.Collections.Frozen;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Veltmark.Game.Text;

/// <summary>
/// The texts of one language, read at first use from the embedded "Tables/CODE.yaml". A language whose table is
/// not written yet has the English one.
/// </summary>
public sealed class TextTable
{
    public const int HintCount = 36;
    public const int IntelCount = 82;

    /// <summary>The number of the text that follows a campaign's last briefing.</summary>
    public const int ClosingText = 22;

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

    /// <summary>The table of a stored code; none for a code without texts, for which each screen has its own rule.</summary>
    public static TextTable? Of(string? code) => code is null ? null : Tables.GetValueOrDefault(code)?.Value;

    /// <summary>A side's briefings, by map number from 1, and its <see cref="ClosingText"/>.</summary>
    public IReadOnlyDictionary<int, string> Briefings(Side side) =>
        side == Side.Machine ? sections.MachineBriefings : sections.BioBriefings;

    private static TextTable Read(string code)
    {
        using var stream = typeof(TextTable).Assembly.GetManifestResourceStream($"Texts/{code}.yaml");
        if (stream is null)
            return English;

        using var reader = new StreamReader(stream);
        var yaml = new DeserializerBuilder()
            .WithNamingConvention(HyphenatedNamingConvention.Instance)
            .WithDuplicateKeyChecking()
            .Build();
        return new(yaml.Deserialize<Sections>(reader));
    }

    private sealed class Sections
    {
        public Dictionary<int, string> Hints { get; init; } = [];
        public Dictionary<int, string> MachineBriefings { get; init; } = [];
        public Dictionary<int, string> BioBriefings { get; init; } = [];
        public Dictionary<int, string> Intel { get; init; } = [];
        public Dictionary<string, string> Tutorial { get; init; } = [];
    }
}
