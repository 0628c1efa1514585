using Veltmark.Game.Command;
using Veltmark.Game.Text;

namespace Veltmark.Game.Save;

/// <summary>Saves and restores a battle.</summary>
public sealed class SaveGameScript : Component
{
    public MoveManager? movMan;
    public int difficulty = LanguageFile.DefaultDifficulty;

    /// <summary>Whether this battle was restored from a save.</summary>
    public bool loadbolMegy;

    /// <summary>Whether the skirmish data has made this map a skirmish.</summary>
    public bool ezAskirmishPalya;

    /// <summary>"Time gone by": the mission time played before the battle was saved, 0 on a fresh map.</summary>
    public float elteltIdo;

    /// <summary>The second clock of the saved battle, which a map may keep a countdown of its own in.</summary>
    public float elteltIdo2;

    /// <summary>The check at a map's start: restores a pending save, or applies the skirmish data.</summary>
    public void PalyaElejeiLoadCHK() { }
}
