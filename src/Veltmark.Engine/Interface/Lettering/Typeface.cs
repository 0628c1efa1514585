using System.Buffers.Binary;
using System.Text;

namespace Veltmark.Engine.Interface.Lettering;

/// <summary>One weight of Inter: its TrueType file, and the widths of its characters.</summary>
public sealed class Typeface
{
    /// <summary>From one baseline to the next, in font sizes.</summary>
    public const float LineHeight = 1.25f;

    /// <summary>From the top of a line to its baseline. It puts capitals in the middle of the line.</summary>
    public const float Ascent = 0.99f;

    private readonly Dictionary<char, float> advances = [];
    private readonly float missingAdvance;

    private Typeface(string name)
    {
        File = FontPackage.Read(name);
        float unitsPerEm = Word(Table("head") + 18);
        var (metrics, lastMetric) = (Table("hmtx"), Word(Table("hhea") + 34) - 1);
        missingAdvance = Word(metrics) / unitsPerEm;
        foreach (var (character, glyph) in Characters())
            advances[character] = Word(metrics + 4 * Math.Min(glyph, lastMetric)) / unitsPerEm;
    }

    public static Typeface Regular { get; } = new("Inter-Regular.ttf");
    public static Typeface Bold { get; } = new("Inter-Bold.ttf");

    public byte[] File { get; }

    public static Typeface Of(bool bold) => bold ? Bold : Regular;

    public bool Has(char character) => advances.ContainsKey(character);

    /// <summary>In font sizes.</summary>
    public float Advance(char character) => advances.TryGetValue(character, out var advance) ? advance : missingAdvance;

    private int Word(int at) => BinaryPrimitives.ReadUInt16BigEndian(File.AsSpan(at));

    private int Long(int at) => BinaryPrimitives.ReadInt32BigEndian(File.AsSpan(at));

    private int Table(string tag) =>
        Long(
            Enumerable
                .Range(0, Word(4))
                .Select(i => 12 + 16 * i)
                .First(entry => Encoding.ASCII.GetString(File, entry, 4) == tag) + 8
        );

    /// <summary>Reads the character map of format 4: runs of characters, in four parallel arrays.</summary>
    private IEnumerable<(char Character, int Glyph)> Characters()
    {
        var maps = Table("cmap");
        var map = Enumerable
            .Range(0, Word(maps + 2))
            .Select(i => maps + Long(maps + 8 + 8 * i))
            .First(at => Word(at) == 4);
        var stride = Word(map + 6);
        for (var run = map + 14; run < map + 14 + stride; run += 2)
        {
            var (last, first, delta) = (Word(run), Word(run + 2 + stride), Word(run + 2 + 2 * stride));
            var indirect = run + 2 + 3 * stride;
            for (var code = first; code <= last && code < char.MaxValue; code++)
            {
                var glyph = Word(indirect) == 0 ? code : Word(indirect + Word(indirect) + 2 * (code - first));
                if (glyph != 0)
                    yield return ((char)code, (glyph + delta) & 0xFFFF);
            }
        }
    }
}
