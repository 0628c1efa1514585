using Veltmark.Game.Presentation.Sound.Menus;

namespace Veltmark.Game.Presentation.Effects;

/// <summary>Types a text into a label one character at a time, with a click for each, in game time.</summary>
public sealed class TypeWriterEffect : Component
{
    private const float DefaultPause = 0.125f;

    /// <summary>Where the text is typed.</summary>
    [Setting]
    public Label ideIrjaKi = null!;

    /// <summary>What to type; when it is empty at the start, the label's own text is typed and kept here.</summary>
    public string? effektelendoSzoveg;

    /// <summary>The least and the most pause after a character, in seconds; 0 stands for the default.</summary>
    public float irasSebesseg;

    [Setting]
    public float irasSebessegIG;

    /// <summary>The pause drawn for the latest character.</summary>
    [Copied]
    private float writingSpeed;

    /// <summary>Shows the whole text at once; it is shown while typing.</summary>
    [Setting]
    public SceneObject? StopWritingButton;

    /// <summary>The characters being typed are inside a markup tag, and follow each other without a pause.</summary>
    [Copied]
    private bool neIrjon;

    /// <summary>Whose click it plays: 1 the achievements', 2 the briefing's, 3 the results', 0 none.</summary>
    [Copied]
    private int melyikHangFile;

    [Setting]
    public SoundManagerSCR_achievements? soundManagerSCRachi;

    [Setting]
    public SoundManagerSCR_atvezeto? soundManagerSCRatvez;

    [Setting]
    public SoundManagerSCR_missionCompl? soundManagerSCRmsnComp;

    private Routine? typing;

    public bool IsTyping => typing is { IsDone: false };

    /// <summary>Types the text from its first character, also when it is already typing.</summary>
    public void IrjaKi()
    {
        if (irasSebesseg == 0)
            irasSebesseg = DefaultPause;
        if (irasSebessegIG == 0)
            irasSebessegIG = irasSebesseg;
        if (string.IsNullOrEmpty(effektelendoSzoveg))
            effektelendoSzoveg = ideIrjaKi.Text;

        StopFolyamat();
        typing = Run(TypeWrite(effektelendoSzoveg));
        StopWritingButton?.Active = IsTyping;
    }

    /// <summary>Begins to type after so many seconds (<paramref name="ido"/>).</summary>
    public void Kesleltetes(float ido) => After(ido, IrjaKi);

    /// <summary>Shows the whole text at once.</summary>
    public void AzonnalIrjaKi()
    {
        typing?.Stop();
        if (IsPending(IrjaKi))
            CancelAll();
        ideIrjaKi.Text = effektelendoSzoveg ?? "";
        StopWritingButton?.Active = false;
    }

    /// <summary>Stops typing and clears the label.</summary>
    public void StopFolyamat()
    {
        typing?.Stop();
        ideIrjaKi.Text = "";
    }

    /// <summary>Takes the click of whichever scene sound manager it has been given.</summary>
    public void SoundManagerKereso() =>
        melyikHangFile =
            soundManagerSCRachi is not null ? 1
            : soundManagerSCRatvez is not null ? 2
            : soundManagerSCRmsnComp is not null ? 3
            : melyikHangFile;

    private IEnumerable<Wait> TypeWrite(string text)
    {
        foreach (var character in text)
        {
            if (character == '<')
                neIrjon = true;
            else if (character == '>')
                neIrjon = false;

            writingSpeed = neIrjon ? 0 : World.Looks.Between(irasSebesseg, irasSebessegIG);
            ideIrjaKi.Text += character;
            Click();
            yield return Wait.Seconds(writingSpeed);
        }

        StopWritingButton?.Active = false;
    }

    private void Click()
    {
        switch (melyikHangFile)
        {
            case 1:
                soundManagerSCRachi?.TypeWriterHangja();
                break;
            case 2:
                soundManagerSCRatvez?.TypeWriterHangja();
                break;
            case 3:
                soundManagerSCRmsnComp?.TypeWriterHangja();
                break;
        }
    }
}
