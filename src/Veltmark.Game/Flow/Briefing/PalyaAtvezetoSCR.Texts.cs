using Veltmark.Game.Text;

namespace Veltmark.Game.Flow;

/// <summary>"Map transition": the briefing scene's controller, and a menu's source of briefing texts.</summary>
public sealed partial class PalyaAtvezetoSCR : Component
{
    /// <summary>The maps after a campaign's last, up to this number, show its closing text.</summary>
    private const int LastMap = 31;

    [field: Copied]
    public string? langCode { get; private set; }

    private TextTable briefings = TextTable.English;

    public void LoadSelectedLanguage()
    {
        langCode = LanguageFile.Load(World.Data).langCode;
        LoadTextFromLang();
    }

    /// <summary>Takes the briefings of <see cref="langCode"/>. A code without texts changes nothing.</summary>
    public void LoadTextFromLang() => briefings = TextTable.Of(langCode) ?? briefings;

    /// <summary>The briefing of a map, numbered from 1, of the bio ("mutant") or the machine side.</summary>
    public string GiveThisMapText(bool mutantE, int palyaNum) =>
        palyaNum is >= 1 and <= LastMap
            ? briefings.Briefings(mutantE ? Side.Bio : Side.Machine)[Math.Min(palyaNum, TextTable.ClosingText)]
            : "";
}
