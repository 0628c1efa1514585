using Veltmark.Game.Presentation.Sound.Menus;

namespace Veltmark.Game.Presentation;

/// <summary>Types a text into a label, a character at a time, with the tick of a typewriter.</summary>
public sealed class TypeWriterEffect : Component
{
    private const float UsualPace = 0.125f;

    /// <summary>"Write it here": the label.</summary>
    public Label ideIrjaKi = null!;

    /// <summary>"The text to animate"; when empty, the label's own text.</summary>
    public string? effektelendoSzoveg;

    /// <summary>"Writing speed": the least seconds per character; 0 is the usual pace.</summary>
    public float irasSebesseg;

    /// <summary>The most seconds per character; 0 is the same as the least.</summary>
    public float irasSebessegIG;

    /// <summary>Shown while the text is being typed; it shows the rest at once.</summary>
    public Button? stopWritingBTN;

    private Routine? typing;

    public bool IsTyping => typing is { IsDone: false };

    /// <summary>"Delay": types after so many seconds.</summary>
    public void Kesleltetes(float ido) => After(ido, IrjaKi);

    /// <summary>"Write it out": starts from the first character.</summary>
    public void IrjaKi()
    {
        typing?.Stop();
        if (string.IsNullOrEmpty(effektelendoSzoveg))
            effektelendoSzoveg = ideIrjaKi.Text;
        ideIrjaKi.Text = effektelendoSzoveg;
        ideIrjaKi.VisibleCharacters = 0;
        stopWritingBTN?.Visible = true;
        typing = Run(Typing());
    }

    /// <summary>"Write it out at once".</summary>
    public void AzonnalIrjaKi()
    {
        typing?.Stop();
        Cancel(IrjaKi);
        if (!string.IsNullOrEmpty(effektelendoSzoveg))
            ideIrjaKi.Text = effektelendoSzoveg;
        ideIrjaKi.VisibleCharacters = int.MaxValue;
        stopWritingBTN?.Visible = false;
    }

    protected override void OnCreate() => stopWritingBTN?.Clicked.Bind(AzonnalIrjaKi);

    private IEnumerable<Wait> Typing()
    {
        var sound = Scene.Find<SceneSoundManager>();
        var least = irasSebesseg > 0 ? irasSebesseg : UsualPace;
        var most = irasSebessegIG > 0 ? Math.Max(irasSebessegIG, least) : least;
        while (ideIrjaKi.VisibleCharacters < ideIrjaKi.CharacterCount)
        {
            ideIrjaKi.VisibleCharacters++;
            sound?.TypeWriterHangja();
            yield return Wait.RealSeconds(World.Looks.Between(least, most));
        }

        ideIrjaKi.VisibleCharacters = int.MaxValue;
        stopWritingBTN?.Visible = false;
    }
}
