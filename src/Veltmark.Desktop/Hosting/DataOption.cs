using System.CommandLine;

namespace Veltmark.Desktop.Hosting;

/// <summary>
/// The command line's choice of the data folder. A folder that cannot be written still plays, without saving, as the
/// boot screen then says; a name that can never be a folder is refused before the window opens.
/// </summary>
public static class DataOption
{
    public static Option<string?> Create()
    {
        var option = new Option<string?>("--data")
        {
            Description = "The folder of saved games and settings.",
            HelpName = "DIR",
        };
        option.Validators.Add(given =>
        {
            if (Problem(given.GetValueOrDefault<string?>()) is { } problem)
                given.AddError(problem);
        });
        return option;
    }

    /// <summary>Why the path cannot be the data folder, or none.</summary>
    private static string? Problem(string? path) =>
        path switch
        {
            "" => "--data needs the path of a folder.",
            not null when File.Exists(path) =>
                $"--data {path}: this is a file; give the folder for the game's saves and settings.",
            _ => null,
        };
}
