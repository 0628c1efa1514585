using System.Text.RegularExpressions;
using Veltmark.Engine.Interface.Lettering;
using Veltmark.Game;
using Veltmark.Game.Text;
using Veltmark.Game.Tutorial.Maps;

namespace Veltmark.Tests.Game.Text;

/// <summary>
/// Every table in every language: each key has a text of its table's shape, in the language's own words, and in
/// letters that the typeface can draw. A failure lists every fault of one table in one language.
/// </summary>
public sealed partial class TextTableTests
{
    private const string Russian = "srb";

    /// <summary>Words that stay as they are in every language.</summary>
    private static readonly string[] Names =
    [
        "Ferrocant",
        "Verdantis",
        "Veltmark",
        "FKX",
        "VDM",
        "MX6-Solar",
        "MK1",
        "MK2",
        "RTS",
        "TPS",
        "HP",
        "XP",
        "EMP",
        "Discard",
        "Make Team",
        "Save Place",
        // The tutorial maps name buildings, panels and units as the battle labels them.
        "MX6 (Solar)",
        "MoneyCenter",
        "Tank Factory",
        "EnergyBuilding",
        "MoneyGenerating",
        "SupplyCenter",
        "AmmoBox",
        "Buildings",
        "Support",
        "Anti-Tank",
        "Place",
    ];

    private static readonly Dictionary<string, Table> Tables = new()
    {
        ["hints"] = new(table => Numbered(table.Hints), Hint),
        ["machine-briefings"] = new(table => Numbered(table.Briefings(Side.Machine)), Briefing),
        ["bio-briefings"] = new(table => Numbered(table.Briefings(Side.Bio)), Briefing),
        ["intel"] = new(table => Numbered(table.Intel), Intel),
        ["tutorial"] = new(table => table.Tutorial, Tutorial),
        ["start"] = new(table => Numbered(table.Start), Start),
        ["map-tutorial"] = new(table => table.MapTutorial, MapTask),
    };

    /// <summary>The line breaks of the intel items that have any, in English.</summary>
    private static readonly Dictionary<int, int> IntelBreaks = new()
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
    };

    public static TheoryData<string, string> EveryTable
    {
        get
        {
            var cases = new TheoryData<string, string>();
            foreach (var code in Languages.WithTexts)
            {
                foreach (var table in Tables.Keys)
                    cases.Add(code, table);
            }

            return cases;
        }
    }

    private static TextTable English => TextTable.English;

    [Theory]
    [MemberData(nameof(EveryTable))]
    public void A_table_has_every_key_in_its_shape_and_in_its_own_language(string code, string name)
    {
        var table = Tables[name];
        var texts = table.Texts(TextTable.Of(code)!);
        var english = table.Texts(English);
        var faults = new List<string>();

        var keys = ExpectedKeys(name, code);
        var allowed = name == "map-tutorial" ? [.. keys.Union(MapTaskKeys)] : keys;
        faults.AddRange(keys.Except(texts.Keys).Select(key => $"{key}: missing"));
        faults.AddRange(texts.Keys.Except(allowed).Select(key => $"{key}: not a key of this table"));
        foreach (var key in allowed.Intersect(texts.Keys))
        {
            var text = texts[key];
            faults.AddRange(table.Shape(code, key, text, texts).Select(fault => $"{key}: {fault}"));
            if (code != Languages.English && english.TryGetValue(key, out var original))
                faults.AddRange(Translation(code, text, original).Select(fault => $"{key}: {fault}"));
        }

        Assert.True(faults.Count == 0, $"{code} {name}:\n{string.Join('\n', faults)}");
    }

    [Fact]
    public void No_two_briefings_share_a_text_in_any_language()
    {
        var briefings = Languages.WithTexts.SelectMany(code =>
            Enum.GetValues<Side>().SelectMany(side => TextTable.Of(code)!.Briefings(side).Values)
        );

        Assert.Distinct(briefings);
    }

    /// <summary>
    /// The twelfth Ferrocant briefing: the force that Verdantis cut in two is the commander's, and it is both halves
    /// that are about to come under attack. Where the polite address shares its words with "its", or a verb can run
    /// either way, the wording must leave no doubt.
    /// </summary>
    [Theory]
    [InlineData(Languages.English, "Verdantis has cut your force in two.", "both are about to be attacked")]
    [InlineData("fr", "Verdantis a coupé vos forces", "les deux sont sur le point d'être attaqués")]
    [InlineData("germ", "Verdantis hat Ihre Streitmacht", "beide werden gleich angegriffen")]
    [InlineData("it", "Verdantis le ha diviso le forze", "entrambi stanno per essere attaccati")]
    [InlineData("sp", "Verdantis le ha partido las fuerzas", "ambos están a punto de ser atacados")]
    [InlineData("ro", "Verdantis v-a tăiat forțele", "ambele sunt pe cale să fie atacate")]
    [InlineData("hu", "A Verdantis kettévágta az Ön erőit.", "mindkettőt hamarosan megtámadják")]
    [InlineData("sk", "Verdantis rozdelil Vaše sily", "oboch čoskoro napadnú")]
    [InlineData("ho", "Verdantis je presjekao Vaše snage", "oboje će uskoro biti napadnuto")]
    [InlineData("sv", "Verdantis har skurit er styrka", "båda ska strax anfallas")]
    [InlineData(Russian, "Verdantis рассёк Ваши силы", "обоих вот-вот атакуют")]
    public void The_split_front_briefing_says_whose_force_is_cut_and_who_is_attacked(
        string code,
        string cut,
        string attacked
    )
    {
        var briefing = TextTable.Of(code)!.Briefings(Side.Machine)[12];

        Assert.Contains(cut, briefing);
        Assert.Contains(attacked, briefing);
    }

    /// <summary>
    /// Where a Ferrocant briefing speaks of someone else, the polite address must not make it read as the commander:
    /// the soldiers who are hard to replace, the enemy's strategist, the project's records, and the commander's own unit
    /// that the convoy waits for at its gate.
    /// </summary>
    [Theory]
    [InlineData("germ", 4, "Soldaten sind zu schwer zu ersetzen.")]
    [InlineData("germ", 11, "Der beste Stratege des Feindes hat")]
    [InlineData("sp", 11, "El mejor estratega enemigo ha derrotado")]
    [InlineData("sp", 17, "Los registros del proyecto están")]
    [InlineData("it", 17, "Gli archivi del progetto si trovano")]
    [InlineData("hu", 17, "A projekt iratai")]
    [InlineData("sp", 12, "a que usted haga entrar por la puerta a una de sus unidades")]
    [InlineData("it", 12, "che lei ne faccia varcare il cancello a una delle sue unità")]
    [InlineData("hu", 12, "hogy az Ön egyik egysége behajtson a kapun")]
    public void A_Ferrocant_briefing_names_whom_it_means_where_the_polite_you_could_be_read(
        string code,
        int briefing,
        string words
    ) => Assert.Contains(words, TextTable.Of(code)!.Briefings(Side.Machine)[briefing]);

    /// <summary>
    /// French sets a space before its colons, semicolons, question and exclamation marks and closing guillemets, and
    /// after its opening ones: it must be one that never breaks, or a line may begin with the mark.
    /// </summary>
    [Fact]
    public void French_never_starts_a_line_with_a_mark_it_spaces_off() =>
        Assert.Empty(Matches("fr", BreakableFrenchSpace()));

    /// <summary>Each language's word for a finger, which a player at a desktop does not press with.</summary>
    public static TheoryData<string, string> Fingers =>
        new()
        {
            { Languages.English, @"(?i)\bfingers?\b" },
            { "fr", @"(?i)\bdoigts?\b" },
            { "germ", @"(?i)\bfinger\b" },
            { "ho", @"(?i)\bprst(a|om|u|i)?\b" },
            { "hu", @"(?i)\bujj(ad|al|át|ával|aid)?\b" },
            { "it", @"(?i)\bdit[oa]\b" },
            { "ro", @"(?i)\bdegetu?l?\b" },
            { "sk", @"(?i)\bprst(om|y)?\b" },
            { "sp", @"(?i)\bdedos?\b" },
            { "sv", @"(?i)\bfinger(n|et|ret|rar)?\b" },
            { Russian, @"(?i)\bпал(ец|ьцем|ьцы)\b" },
        };

    /// <summary>The battle's hints and lessons ask for the mouse and the keys, never for a finger.</summary>
    [Theory]
    [MemberData(nameof(Fingers))]
    public void No_hint_or_lesson_asks_for_a_finger(string code, string finger) =>
        Assert.Empty(HintsAndLessonsMatching(code, finger));

    /// <summary>
    /// Each language's way of asking for the right mouse button. The game reads the left one only, so a text that
    /// reads as a right-click leaves the player pressing a button that does nothing: German "klicke rechts auf" is a
    /// right-click, however much "on the right" was meant.
    /// </summary>
    public static TheoryData<string, string> RightClicks =>
        new()
        {
            { Languages.English, @"(?i)\bright[-\s]click" },
            { "fr", @"(?i)\bclic droit\b" },
            { "germ", @"(?i)\bklick\w*(\s+jetzt)?\s+rechts\b|\brechtsklick" },
            { "ho", @"(?i)\bdesn(im|i) klik" },
            { "hu", @"(?i)\bjobb (egér)?gombbal\b|\bjobbklikk" },
            { "it", @"(?i)\b(tasto|clic) destro\b" },
            { "ro", @"(?i)\bclic dreapta\b" },
            { "sk", @"(?i)\bpravým tlačidlom\b" },
            { "sp", @"(?i)\bclic derecho\b" },
            { "sv", @"(?i)\bhögerklick" },
            { Russian, @"(?i)\bправой кнопк" },
        };

    /// <summary>A hint or lesson that points to the right of the screen never reads as a right-click.</summary>
    [Theory]
    [MemberData(nameof(RightClicks))]
    public void No_hint_or_lesson_asks_for_a_right_click(string code, string rightClick) =>
        Assert.Empty(HintsAndLessonsMatching(code, rightClick));

    /// <summary>The battle's hints, lessons and tutorial texts in which the pattern stands, markup aside.</summary>
    private static IEnumerable<string> HintsAndLessonsMatching(string code, string pattern)
    {
        var table = TextTable.Of(code)!;
        return Numbered(table.Hints)
            .Concat(table.Tutorial)
            .Concat(table.MapTutorial)
            .Concat(Numbered(table.Start))
            .Where(text => Regex.IsMatch(Markup().Replace(text.Value, " "), pattern))
            .Select(text => $"{text.Key}: {text.Value}");
    }

    /// <summary>Hungarian takes "az" for "the" before a vowel, never "a".</summary>
    [Fact]
    public void Hungarian_says_az_before_a_vowel() => Assert.Empty(Matches("hu", ArticleBeforeVowel()));

    /// <summary>
    /// For each language that speaks to a friend otherwise than to a stranger: the words that give away the
    /// familiar address and the polite one.
    /// </summary>
    public static TheoryData<string, string, string> Addresses =>
        new()
        {
            { "fr", @"(?i)\b(tu|te|toi|ton|ta|tes)\b|\bt'", @"(?i)\b(vous|votre|vos)\b" },
            { "germ", @"(?i)\b(du|dich|dir|dein\w*)\b", @"\b(Ihnen|Ihr|Ihre[mnrs]?)\b" },
            { "it", @"(?i)\b(tu|ti|tuo|tua|tuoi|tue)\b", @"\b(Lei|Suo|Sua|Suoi|Sue)\b|(?i)\b(voi|vostr\w*)\b" },
            { "sp", @"(?i)\b(tú|tu|tus|te|contigo)\b", @"(?i)\b(usted|ustedes)\b" },
            { "ro", @"(?i)\b(tu|te|tău|ta|tale|tăi)\b|-ți\b|-te\b", @"(?i)\b(dumneavoastră|dvs)\b" },
            { "sv", @"(?i)\b(du|dig|din|ditt|dina)\b", @"(?i)\b(ni|er|ert|era)\b" },
            { "sk", @"(?i)\b(ty|ti|teba|tebe|tvoj\w*)\b", @"(?i)\b(vy|vás|vám|vami|váš|vaš\w*)\b" },
            { "ho", @"(?i)\b(ti|tebe|tebi|tvoj\w*)\b", @"(?i)\b(vi|vas|vam|vaš\w*)\b" },
            { "hu", @"(?i)\b(te|téged|neked|veled|tiéd)\b", @"\b(Ön|Önt|Önnek|Öné|Önök)\b" },
            {
                Russian,
                @"(?i)\b(ты|тебя|тебе|тобой|твой|твоя|твоё|твои|твоего|твоей|твоих|твоим)\b",
                @"(?i)\b(вы|вас|вам|вами|ваш\w*)\b|\w(йте|ьте|ите)\b"
            },
        };

    /// <summary>
    /// A tutorial map's start panel, the tasks that follow it on the same screen and the first map's wrong-way warning
    /// address the player alike, familiarly or politely, never the one and then the other.
    /// </summary>
    [Theory]
    [MemberData(nameof(Addresses))]
    public void A_tutorial_map_keeps_one_address_from_its_start_text_to_its_tasks(
        string code,
        string familiar,
        string polite
    )
    {
        var table = TextTable.Of(code)!;
        var texts = table
            .Start.Values.Concat(table.MapTutorial.Values)
            .Append(TtrlWrongWaySCR.WarningIn(code))
            .ToList();
        var (first, second) = (
            texts.Where(text => Regex.IsMatch(text, familiar)).ToList(),
            texts.Where(text => Regex.IsMatch(text, polite)).ToList()
        );

        Assert.True(
            first.Count == 0 || second.Count == 0,
            $"{code}: familiar in {first.Count} texts, such as \"{first.FirstOrDefault()}\"; "
                + $"polite in {second.Count}, such as \"{second.FirstOrDefault()}\""
        );
    }

    /// <summary>The steps that set a building down name the button of the placing panel, which reads Place.</summary>
    [Fact]
    public void The_placing_steps_name_the_place_button_in_every_language()
    {
        var wrong =
            from code in Languages.WithTexts
            from task in new[] { "3/11", "3/15" }
            let text = TextTable.Of(code)!.MapTutorial[task]
            where !text.Contains("Place", StringComparison.Ordinal) || Regex.IsMatch(text, @"\bOK\b")
            select $"{code} {task}: {text}";

        Assert.Empty(wrong);
    }

    [Fact]
    public void The_english_campaigns_close_with_thanks() =>
        Assert.All(Enum.GetValues<Side>(), side =>
            Assert.EndsWith("Thank you for playing Veltmark.", English.Briefings(side)[TextTable.ClosingText])
        );

    [Fact]
    public void Only_the_exact_codes_with_texts_have_a_table()
    {
        Assert.All(Languages.WithTexts, code => Assert.NotNull(TextTable.Of(code)));
        Assert.All([null, "", "le", "no", "EN", "en ", "SRB"], (string? code) => Assert.Null(TextTable.Of(code)));
    }

    [Fact]
    public void Each_language_reads_its_own_files()
    {
        Assert.Equal(["Texts/en.yaml"], TextTable.FilesOf(Languages.English));
        Assert.All(Languages.WithTexts.Where(code => code != Languages.English), code =>
            Assert.NotSame(English, TextTable.Of(code))
        );
    }

    /// <summary>Each text of the language in which the pattern is found, with its table, its key and the find.</summary>
    private static IEnumerable<string> Matches(string code, Regex pattern) =>
        Tables.SelectMany(table =>
            table
                .Value.Texts(TextTable.Of(code)!)
                .Where(text => pattern.IsMatch(text.Value))
                .Select(text => $"{table.Key} {text.Key}: \"{pattern.Match(text.Value).Value}\"")
        );

    private static IReadOnlyDictionary<string, string> Numbered(IReadOnlyDictionary<int, string> texts) =>
        texts.ToDictionary(text => text.Key.ToString(), text => text.Value);

    private static List<string> ExpectedKeys(string name, string code) =>
        name switch
        {
            "hints" => Range(1, TextTable.HintCount),
            "machine-briefings" or "bio-briefings" => Range(1, TextTable.ClosingText),
            // Item 82 was never written: Croatian has no entry for it.
            "intel" => Range(1, code == "ho" ? TextTable.IntelCount - 1 : TextTable.IntelCount),
            "start" => Range(1, TextTable.StartTextCount),
            // Every task that English has, every language has; a language may hold the tasks of a map whose
            // English texts are still to come.
            "map-tutorial" => code == Languages.English
                ? [.. FirstMapTaskKeys.Union(English.MapTutorial.Keys)]
                : [.. English.MapTutorial.Keys],
            _ => [.. TutorialKeys],
        };

    /// <summary>Every message of the first tutorial but the third, which no table holds.</summary>
    private static IEnumerable<string> TutorialKeys =>
        Enumerable
            .Range(1, 51)
            .Except([3])
            .SelectMany(step =>
                step is 35 or 37 or 43 or 48 ? [$"text{step}a", $"text{step}b"] : new[] { $"text{step}" }
            );

    /// <summary>The tasks of the first two tutorial maps, each with its hint, which English must have.</summary>
    private static IEnumerable<string> FirstMapTaskKeys => TaskKeys(MapTaskNumbers.Where(map => map.Key <= 2));

    /// <summary>The tasks of all four tutorial maps, each with its hint.</summary>
    private static IEnumerable<string> MapTaskKeys => TaskKeys(MapTaskNumbers);

    private static readonly Dictionary<int, int[]> MapTaskNumbers = new()
    {
        [1] = [.. Enumerable.Range(1, 9)],
        [2] = [.. Enumerable.Range(1, 19), 99],
        [3] = [.. Enumerable.Range(1, 31)],
        [4] = [.. Enumerable.Range(1, 14), 98, 99],
    };

    private static IEnumerable<string> TaskKeys(IEnumerable<KeyValuePair<int, int[]>> maps) =>
        maps.SelectMany(map =>
            map.Value.SelectMany(task => new[] { MapTasks.Key(map.Key, task), MapTasks.HintKey(map.Key, task) })
        );

    private static IEnumerable<string> MapTask(
        string code,
        string key,
        string text,
        IReadOnlyDictionary<string, string> all
    )
    {
        // A hint is one line on the battle, of up to three short parts.
        if (
            key.EndsWith(" hint", StringComparison.Ordinal)
            && (Count(text, "<br>") > 2 || HasMarkup(text.Replace("<br>", "")))
        )
            yield return "is not a plain hint of at most three lines";
        // Only the hints of tasks 2/3 and 3/16, which ask for nothing, are empty.
        var emptyHint = key == MapTasks.HintKey(2, 3) || key == MapTasks.HintKey(3, 16);
        if (text.Trim().Length == 0 != emptyHint)
            yield return emptyHint ? "is not empty" : "is empty";
        if (code == Languages.English)
            yield break;
        // The translations are plain but for one bold phrase in Hungarian; 3/14 breaks its line only where the
        // sentence needs it.
        if (text.Contains("<b>", StringComparison.Ordinal) && (code, key) != ("hu", "2/10"))
            yield return "has bold text";
        if (!TutorialMarkup().IsMatch(text))
            yield return "has markup other than <br> and whole <b>…</b>";
        if (key == MapTasks.Key(3, 14) && text.Contains("<br>", StringComparison.Ordinal) != (code is "hu" or "sv"))
            yield return code is "hu" or "sv" ? "has no line break" : "has a line break";
        // Tasks 4/10 and 4/11 say all there is to say in their hint.
        if (key is "4/10" or "4/11" && all.TryGetValue(key + " hint", out var hint) && hint != text)
            yield return "is not the same text as its hint";
    }

    private static List<string> Range(int first, int last) =>
        [.. Enumerable.Range(first, last - first + 1).Select(key => key.ToString())];

    private static IEnumerable<string> Hint(
        string code,
        string key,
        string text,
        IReadOnlyDictionary<string, string> all
    )
    {
        var breaks = key is "1" or "9" ? 1 : 0;
        if (Count(text, "<br>") != breaks)
            yield return $"has {Count(text, "<br>")} <br>, not {breaks}";
        if (HasMarkup(text.Replace("<br>", "")))
            yield return "has markup other than <br>";
        if (key is "3" or "9" or "31" && !FactionAbbreviation().IsMatch(text))
            yield return "names neither FKX nor VDM";
    }

    private static IEnumerable<string> Briefing(
        string code,
        string key,
        string text,
        IReadOnlyDictionary<string, string> all
    )
    {
        if (key != TextTable.ClosingText.ToString())
        {
            if (HasMarkup(text) || text.Length == 0)
                yield return "is not one plain paragraph";
            yield break;
        }

        var paragraphs = text.Split("<br><br>");
        if (paragraphs.Length != 6 || paragraphs.Any(paragraph => paragraph.Trim().Length == 0 || HasMarkup(paragraph)))
            yield return "is not six plain paragraphs parted by <br><br>";
        if (!paragraphs[^1].Contains("Veltmark", StringComparison.Ordinal))
            yield return "does not thank the player for playing Veltmark";
    }

    private static IEnumerable<string> Intel(
        string code,
        string key,
        string text,
        IReadOnlyDictionary<string, string> all
    )
    {
        var item = int.Parse(key);
        if (item == TextTable.IntelCount)
        {
            var placeholder = code switch
            {
                Languages.English => text,
                "hu" => "",
                _ => "111",
            };
            if (text != placeholder)
                yield return $"is \"{text}\", not \"{placeholder}\"";
            if (code == Languages.English && text.Length < 126)
                yield return "is too short";
            yield break;
        }

        var breaks = (item, code) switch
        {
            (20, not ("en" or "hu" or "ho")) => 0,
            (47, "sv") => 0,
            _ => IntelBreaks.GetValueOrDefault(item),
        };
        if (Count(text, "<br>") != breaks)
            yield return $"has {Count(text, "<br>")} <br>, not {breaks}";
        if (HasMarkup(text.Replace("<br>", "")))
            yield return "has markup other than <br>";
        if (text.Length is < 126 or > 1500)
            yield return $"has {text.Length} characters, outside 126 to 1,500";
    }

    private static IEnumerable<string> Tutorial(
        string code,
        string key,
        string text,
        IReadOnlyDictionary<string, string> all
    )
    {
        if (key is "text50" or "text51" && code != "hu")
        {
            var filler = code switch
            {
                Languages.English => " ",
                "ho" => "-",
                "sv" => ".",
                _ => "",
            };
            if (text != filler)
                yield return $"is \"{text}\", not the filler \"{filler}\"";
            yield break;
        }

        if (!TutorialMarkup().IsMatch(text))
            yield return "has markup other than <br> and whole <b>…</b>";
        if (key is "text35a" or "text37a" or "text43a")
        {
            var joined = $"{text}2{all.GetValueOrDefault(key[..^1] + "b")}";
            if (!SlotNumber().IsMatch(joined))
                yield return "and its other half do not stand apart from the slot number";
        }
    }

    private static IEnumerable<string> Start(
        string code,
        string key,
        string text,
        IReadOnlyDictionary<string, string> all
    )
    {
        if (HasMarkup(text))
            yield return "has markup";
        if (text.Length is < 90 or > 160)
            yield return $"has {text.Length} characters, outside 90 to 160";
    }

    /// <summary>A text that only repeats the English, or leaves an English sentence in it, is not translated yet.</summary>
    private static IEnumerable<string> Translation(string code, string text, string english)
    {
        if (HasWords(english) && text == english)
            yield return "is the English text";
        else if (
            EnglishSentence().Matches(english).Select(match => match.Value).FirstOrDefault(text.Contains) is
            { } sentence
        )
            yield return $"keeps the English \"{sentence}\"";

        var letters = Words(text).Where(char.IsLetter).ToList();
        var cyrillic = letters.Count(IsCyrillic);
        if (code == Russian && cyrillic < 0.8 * letters.Count)
            yield return "is not written in Cyrillic";
        if (code != Russian && cyrillic > 0)
            yield return "has Cyrillic letters";
        if (text.FirstOrDefault(letter => !Drawable(letter)) is var missing and not '\0')
            yield return $"has '{missing}' (U+{(int)missing:X4}), which the typeface cannot draw";
    }

    private static bool Drawable(char letter) =>
        letter == '\n' || (Typeface.Regular.Has(letter) && Typeface.Bold.Has(letter));

    private static bool IsCyrillic(char letter) => letter is >= '\u0400' and <= '\u04FF';

    private static bool HasWords(string text) => Words(text).Any(char.IsLetter);

    /// <summary>The text without its markup and the names that are never translated.</summary>
    private static string Words(string text) =>
        Names.Aggregate(Markup().Replace(text, " "), (rest, name) => rest.Replace(name, " "));

    private static bool HasMarkup(string text) => text.IndexOfAny(['<', '>', '\n']) >= 0;

    private static int Count(string text, string tag) => Regex.Count(text, Regex.Escape(tag));

    [GeneratedRegex(@"(?<![\w-])[Aa] [aáeéiíoóöőuúüű]\w*", RegexOptions.IgnoreCase)]
    private static partial Regex ArticleBeforeVowel();

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Markup();

    [GeneratedRegex(@"\S [:;?!»]|« ")]
    private static partial Regex BreakableFrenchSpace();

    [GeneratedRegex("FKX|VDM")]
    private static partial Regex FactionAbbreviation();

    [GeneratedRegex("^([^<>\n]|<br>|<b>[^<>]+</b>)*$")]
    private static partial Regex TutorialMarkup();

    [GeneratedRegex(@"(?<![\p{L}\d])2(?![\p{L}\d])")]
    private static partial Regex SlotNumber();

    /// <summary>A run of six words or more, which no other language shares by chance.</summary>
    [GeneratedRegex(@"\p{L}+(?:[ ,'’]+\p{L}+){5,}")]
    private static partial Regex EnglishSentence();

    private delegate IEnumerable<string> ShapeRule(
        string code,
        string key,
        string text,
        IReadOnlyDictionary<string, string> all
    );

    private sealed record Table(Func<TextTable, IReadOnlyDictionary<string, string>> Texts, ShapeRule Shape);
}
