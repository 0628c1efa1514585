using System.Text.RegularExpressions;
using Veltmark.Game;
using Veltmark.Game.Text;

namespace Veltmark.Tests.Game.Text;

public sealed class TextTableTests
{
    private static readonly Dictionary<string, Shape> Shapes = new()
    {
        ["hints"] = new(table => table.Hints, TextTable.HintCount, new() { [1] = 1, [9] = 1 }),
        ["machine briefings"] = Briefings(Side.Machine),
        ["bio briefings"] = Briefings(Side.Bio),
        ["intel"] = new(
            table => table.Intel,
            TextTable.IntelCount,
            new()
            {
                [13] = 5,
                [14] = 1,
                [20] = 2,
                [33] = 2,
                [34] = 1,
                [37] = 1,
                [38] = 1,
                [39] = 4,
                [42] = 2,
                [47] = 1,
                [55] = 3,
            },
            Shortest: 126
        ),
    };

    public static TheoryData<string> Sections => [.. Shapes.Keys];

    private static TextTable English => TextTable.English;

    [Theory]
    [MemberData(nameof(Sections))]
    public void A_numbered_section_is_complete_and_has_only_its_own_line_breaks(string section)
    {
        var shape = Shapes[section];
        var texts = shape.Texts(English);

        Assert.Equal(Enumerable.Range(1, shape.Count), texts.Keys.Order());
        Assert.Distinct(texts.Values);
        Assert.All(texts, text =>
        {
            Assert.InRange(text.Value.Length, shape.Shortest, 1500);
            Assert.Equal(shape.Breaks.GetValueOrDefault(text.Key), Regex.Count(text.Value, "<br>"));
            Assert.DoesNotMatch("[<>\n]", text.Value.Replace("<br>", ""));
        });
    }

    [Fact]
    public void Hints_about_one_side_name_it() =>
        Assert.All([3, 9, 31], hint => Assert.Matches("FKX|VDM", English.Hints[hint]));

    [Fact]
    public void The_campaigns_share_no_text_and_close_with_thanks()
    {
        var campaigns = Enum.GetValues<Side>().Select(English.Briefings).ToList();

        Assert.Distinct(campaigns.SelectMany(texts => texts.Values));
        Assert.All(campaigns, texts =>
            Assert.Matches(@"^([^<]+<br><br>){5}Thank you for playing Veltmark\.$", texts[TextTable.ClosingText])
        );
    }

    [Fact]
    public void The_tutorial_has_every_message_in_sound_markup()
    {
        var texts = English.Tutorial;
        var keys = Enumerable
            .Range(1, 51)
            .Except([3])
            .SelectMany(step =>
                step is 35 or 37 or 43 or 48 ? [$"text{step}a", $"text{step}b"] : new[] { $"text{step}" }
            );

        Assert.Equal(keys.Order(), texts.Keys.Order());
        Assert.All(texts.Values, text => Assert.Matches("^([^<>\n]|<br>|<b>[^<>]+</b>)+$", text));
        Assert.All([35, 37, 43], step => Assert.Contains(" '2'", $"{texts[$"text{step}a"]}2{texts[$"text{step}b"]}"));
    }

    [Fact]
    public void Only_the_exact_codes_with_texts_have_a_table()
    {
        Assert.All(Languages.WithTexts, code => Assert.NotNull(TextTable.Of(code)));
        Assert.All([null, "", "le", "no", "EN", "en "], (string? code) => Assert.Null(TextTable.Of(code)));
    }

    private static Shape Briefings(Side side) =>
        new(table => table.Briefings(side), TextTable.ClosingText, new() { [TextTable.ClosingText] = 10 });

    private sealed record Shape(
        Func<TextTable, IReadOnlyDictionary<int, string>> Texts,
        int Count,
        Dictionary<int, int> Breaks,
        int Shortest = 1
    );
}
