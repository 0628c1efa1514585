/*
 * Checks how the stored language and difficulty are read back when the file is absent, cut short
 * or written one choice at a time. Each test works on its sandbox's own data folder.
 */
using Veltmark.Game.Text;

namespace Veltmark.Tests.Game.Text;

public sealed class LanguageFileTests : IDisposable
{
    private readonly Sandbox sandbox = new(new() { Catalog = new() });

    private DataFolder Data => sandbox.World.Data;

    /// <summary>
    /// Reads the file afresh on each use, so an assertion sees what was stored last.
    /// </summary>
    private (string?, int) Loaded => (LanguageFile.Load(Data).langCode, LanguageFile.Load(Data).difficulty);

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void A_missing_file_means_English_and_medium_and_stays_missing()
    {
        Assert.Equal(("en", 1), Loaded);
        Assert.False(Data.Exists(LanguageFile.Name));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    public void A_file_cut_short_counts_as_missing(int length)
    {
        LanguageFile.StoreLanguage(Data, "hu");
        // A whole file is written first and then cut to its first 0 or 40 bytes, so the fallback
        // comes from the missing rest.
        Data.WriteBytes(LanguageFile.Name, Data.ReadBytes(LanguageFile.Name)![..length]);

        Assert.Equal(("en", 1), Loaded);
    }

    [Fact]
    public void Storing_one_choice_keeps_the_other()
    {
        LanguageFile.StoreLanguage(Data, "le");
        LanguageFile.StoreDifficulty(Data, 2);
        Assert.Equal(("le", 2), Loaded);

        // Storing in the other order too shows that each store carries over the value it does not
        // set.
        LanguageFile.StoreLanguage(Data, "sv");
        Assert.Equal(("sv", 2), Loaded);
    }
}
