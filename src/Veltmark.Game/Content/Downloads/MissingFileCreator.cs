namespace Veltmark.Game.Content;

/// <summary>Remembers a scene whose content could not be had, for the start menu to offer it again.</summary>
public sealed class MissingFileCreator : Component
{
    public const string FileName = "missingfile.ddl";

    public void CreateMissingFile(string sceneAddress)
    {
        if (World.Data.WriteText(FileName, sceneAddress))
            World.Log.Info("missingfile.ddl létrehozva: " + World.Data.PathOf(FileName));
        else
            World.Log.Error("Hiba a fájl létrehozásakor: " + FileName);
    }
}
