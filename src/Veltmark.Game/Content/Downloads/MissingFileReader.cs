namespace Veltmark.Game.Content;

/// <summary>
/// Reads the scene that was found missing, once, when the start menu opens, and offers to download only the
/// group that holds it. A scene that no group holds is not offered: no download could bring it.
/// </summary>
public sealed class MissingFileReader : Component
{
    private const float ReadAfter = 0.77f;
    private const float OpenAfter = 1;

    /// <summary>The address of the missing scene.</summary>
    [field: Copied]
    public string fileContent { get; private set; } = "";

    [Setting]
    public DownLoadHandlerSCR? downloadHandlerSCR;

    /// <summary>The missing-content panel, whose button downloads only what is needed.</summary>
    [Setting]
    public SceneObject? csakAmitMuszajPanelGO;

    [Setting]
    public Label? csakAmitMuszajFeedbackText;

    /// <summary>The group found for the missing scene.</summary>
    [field: Copied]
    public string dlLabel { get; private set; } = "";

    protected override void OnCreate() => After(ReadAfter, ReadAndDeleteMissingFile);

    public void ReadAndDeleteMissingFile()
    {
        var name = MissingFileCreator.FileName;
        if (!World.Data.Exists(name))
        {
            World.Log.Info("missingfile.ddl nem létezik.");
            return;
        }

        if (World.Data.ReadText(name) is not { } content)
        {
            // The file was set aside: nothing is missing that can be known, as when there is no file.
            World.Log.Warning("missingfile.ddl cannot be read, so no missing content is offered.");
            return;
        }

        fileContent = content;
        World.Log.Info("missingfile.ddl tartalma: " + fileContent);
        if (string.IsNullOrWhiteSpace(fileContent))
            World.Log.Info("A fájl üres vagy csak szóközöket tartalmaz.");
        else if (ContentGroups.Holding(fileContent.Trim()) is null)
            World.Log.Warning($"No content pack holds \"{fileContent}\", so none is offered.");
        else
        {
            World.Log.Info("A fájl nem üres.");
            if (!World.Data.WriteText(name, ""))
            {
                World.Log.Error("Hiba a fájl olvasása vagy törlése közben: " + name);
                return;
            }

            After(OpenAfter, OpenDlPanel);
        }

        if (World.Data.Delete(name))
            World.Log.Info("missingfile.ddl törölve.");
        else
            World.Log.Error("Hiba a fájl olvasása vagy törlése közben: " + name);
    }

    public void OpenDlPanel()
    {
        downloadHandlerSCR?.OnOpenTogglePanelClicked();
        if (csakAmitMuszajPanelGO is null)
            return;
        downloadHandlerSCR?.updtDelWarningPanel?.Active = false;
        csakAmitMuszajPanelGO.Active = true;
    }

    public void DownloadCsakASzuksegesetStarter() => Run(DownloadCsakASzuksegesetMain());

    public IEnumerable<Wait> DownloadCsakASzuksegesetMain()
    {
        yield return Wait.For(PalyaNevLabelKapcsolatKatalogusKeresoEsStarter(fileContent));
        if (dlLabel.Length > 0)
            downloadHandlerSCR?.LetoltesEgyetlenAsset(dlLabel);
    }

    public IEnumerable<Wait> PalyaNevLabelKapcsolatKatalogusKeresoEsStarter(string sceneNeve)
    {
        if (ContentGroups.Holding(sceneNeve) is { } group)
            dlLabel = group.Label;
        else
            World.Log.Error("Scene névhez nem találtunk csoportot: " + sceneNeve);
        yield break;
    }
}
