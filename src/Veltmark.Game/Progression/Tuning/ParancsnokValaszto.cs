namespace Veltmark.Game.Progression.Tuning;

/// <summary>"Commander chooser": remembers that a commander type was activated and saved, and opens the picker until then.</summary>
public sealed class ParancsnokValaszto : Component
{
    public const string Setting = "ParancsnokTipus";
    private const float LoadAfter = 0.4f;

    /// <summary>The commander tuning whose panels the picker opens.</summary>
    [field: Copied]
    public MMOService? mmoService { get; private set; }

    /// <summary>The commander tuning has opened, with the panels that the picker shows.</summary>
    public void TakeTuning(MMOService tuning) => mmoService = tuning;

    /// <summary>"Was it chosen already": the setting existed when the screen opened.</summary>
    [field: Copied]
    public bool voltEmarKiv { get; private set; }

    public void LoadParancsnok()
    {
        if (!World.Settings.Has(Setting))
        {
            World.Log.Info("Még nem volt parancsnok kiválasztva.");
            voltEmarKiv = false;
            mmoService?.tuningPanel?.Active = false;
            mmoService?.parancsnokContainer?.Active = true;
            mmoService?.tunComm?.Active = true;
            return;
        }

        World.Log.Info("Korábban kiválasztott parancsnok: " + World.Settings.GetString(Setting));
        voltEmarKiv = true;
    }

    public void MentesParancsnok(string tipus)
    {
        World.Settings.SetString(Setting, tipus);
        World.Settings.Save();
        World.Log.Info("Parancsnok mentve: " + tipus);
    }

    protected override void OnStart() => After(LoadAfter, LoadParancsnok);
}
