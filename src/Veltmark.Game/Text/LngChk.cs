namespace Veltmark.Game.Text;

/// <summary>The stored language and difficulty. <see cref="LanguageFile"/> reads and writes it.</summary>
public sealed class LngChk
{
    public string? langCode;

    /// <summary>0 easy, 1 medium, 2 hard.</summary>
    public int difficulty;
}
