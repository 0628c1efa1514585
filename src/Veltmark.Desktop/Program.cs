/*
 * Parses the command line, then either builds content packs or runs the game. A run first checks
 * through the log file that its data folder is free, then fills the catalog on another thread
 * while the window opens. Both meet in a world, which enters the first scene and is handed to the
 * loop. The exit code is 1 when the folder is taken or the scene is unknown.
 */
using System.CommandLine;
using System.Diagnostics;
using Veltmark.Art.Pictures;
using Veltmark.Desktop.Hosting;
using Veltmark.Game.Content;
using Veltmark.Game.Text;
using Veltmark.Scenes;

// Where the build puts the content packs that ship, beside the game.
const string ShippedContent = "content";

var data = DataOption.Create();
var windowed = new Option<bool>("--windowed") { Description = "Play in a window, and not on the full screen." };
var scene = new Option<string?>("--scene") { Description = "Start in another scene.", Hidden = true };
var makePacks = new Option<string[]>("--make-packs")
{
    Hidden = true,
    Arity = new(2, 2),
    AllowMultipleArgumentsPerToken = true,
};
var play = new RootCommand("Veltmark, a real-time strategy game.") { data, windowed, scene, makePacks };
play.SetAction(given =>
{
    // Matches only when the option brought its two values; otherwise the game starts.
    if (given.GetValue(makePacks) is [var content, var output])
    {
        ContentPacker.Build(content, output);
        return 0;
    }

    var dataPath = given.GetValue(data) ?? UsualDataPath();
    using var logFile = new LogFile(dataPath);
    if (logFile.IsTaken)
    {
        Console.Error.WriteLine(
            $"Veltmark is already running on {Path.GetFullPath(dataPath)}: play on in that window, or give this one another folder with --data."
        );
        return 1;
    }

    // Comes after the check above, so a refused second launch leaves the running game's record
    // alone.
    StartProfile.Begin(dataPath);

    // The catalog fills, the window's icon is drawn and the English texts, which every menu falls back on, are read
    // while the window opens; only a scene asked for by name needs the catalog first.
    const string Icon = "pictures/window-icon";
    _ = Task.Run(() => TextTable.English);
    var filling = Task.Run(() =>
    {
        var catalog = GameCatalog.Create();
        catalog.Prepare<Texture>(Icon);
        return catalog;
    });
    var first = given.GetValue(scene) ?? GameCatalog.Boot;
    if (first != GameCatalog.Boot && !filling.Result.HasScene(first))
    {
        Console.Error.WriteLine($"There is no scene \"{first}\".");
        return 1;
    }

    var log = new Log();
    // Attached before the window is made, so that what is logged while it opens reaches the file.
    log.Written += logFile.Write;
    using var window = new GameWindow(1280, 720, filling, log);
    // Blocks until the catalog is filled and the icon prepared.
    var catalog = filling.Result;
    var options = new WorldOptions
    {
        DataPath = dataPath,
        Catalog = catalog,
        Log = log,
        Seed = Random.Shared.Next(),
        ShippedPacks = Path.Join(AppContext.BaseDirectory, ShippedContent, ContentPacker.PacksFolder),
        DecodePicture = PictureDecoder.Decode,
        Browser = OpenInBrowser,
    };
    using var sound = SoundDevice.Open(options.Log);
    // Disposal runs in reverse: the world goes first, then the sound, the window and the log file.
    using var world = new World(options);
    world.Graphics.FullScreen = !given.GetValue(windowed);
    world.Graphics.DisplayModes = window.DisplayModes();
    window.Adopt(world);
    world.Enter(first);
    GameWindow.SetIcon(catalog.Get<Texture>(Icon));
    new GameLoop(world, window, sound).Run();
    return 0;
});
return play.Parse(args).Invoke();

// The address goes to the desktop's opener as one argument, never through a shell.
static void OpenInBrowser(Uri address)
{
    var opener = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
    opener.ArgumentList.Add(address.AbsoluteUri);
    try
    {
        // Dispose releases only the handle, and the opener runs on. If it cannot be started, the
        // exception is swallowed and no page opens.
        Process.Start(opener)?.Dispose();
    }
    catch (System.ComponentModel.Win32Exception) { }
}

// DoNotVerify gives the path even where the folder does not exist yet. Without it the result would
// be empty, and the data would land in "veltmark" under the working directory.
static string UsualDataPath() =>
    Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify
        ),
        "veltmark"
    );
