using Veltmark.Game.Flow;

namespace Veltmark.Game.Text;

/// <summary>The panel that shows one intel document, and pauses the game while it is read.</summary>
public sealed class IntelCanvasSCR : Component
{
    [Setting]
    public Label intelTextField = null!;

    [Setting]
    public Scrollbar intelPanelScrollbar = null!;

    [Copied]
    private string? langCode;

    /// <summary>Shows an item from its top. An item or a language without a text leaves the last text in place.</summary>
    public void IntelBoxFeleveve(int hanyasLegyen)
    {
        Object.Active = true;
        LoadSelectedLanguage();
        if (TextTable.Of(langCode)?.Intel.GetValueOrDefault(hanyasLegyen) is { } text)
            intelTextField.Text = text;

        intelPanelScrollbar.Value = 1;
        Time.Scale = 0;
    }

    public void LoadSelectedLanguage() => langCode = LanguageFile.Load(World.Data).langCode;

    /// <summary>
    /// Closes the panel and carries on at the speed the player chose in the pause menu, which still names it, rather
    /// than at normal speed under a menu that says "Fast".
    /// </summary>
    public void MehetTovabb()
    {
        Time.Scale = Scene.Find<InGameMenu>()?.jatekSebesseg ?? 1;
        Object.Active = false;
    }
}
