/*
 * Builds two commands: Pack has ContentPacker turn the repository's content folder into packs and
 * a catalog, and Serve runs a ContentServer over such a folder. Pack ends when its files are made,
 * while Serve blocks until a signal to stop arrives.
 */
using System.CommandLine;
using System.Runtime.InteropServices;
using Veltmark.Dev.Serving;
using Veltmark.Game.Content;

namespace Veltmark.Dev.Verbs;

internal static class ContentVerbs
{
    public static Command Pack()
    {
        var output = new Argument<string>("DIR")
        {
            Description = "Where the catalog, the packs and the server's files go.",
        };
        var version = new Option<int>("--version")
        {
            Description = "The content version they make up.",
            DefaultValueFactory = _ => ContentPacker.ShippedVersion,
        };
        var notes = new Option<string?>("--notes") { Description = "The update notes that the server offers." };
        var pack = new Command("pack", "Make the content packs from content/.") { output, version, notes };
        pack.SetAction(given =>
        {
            var catalog = ContentPacker.Build(
                Repository.PathOf("content"),
                given.GetRequiredValue(output),
                given.GetValue(version),
                given.GetValue(notes)
            );
            foreach (var entry in catalog.Packs)
                Console.WriteLine($"{entry.Label} {entry.Size} {entry.Sha256}");
        });
        return pack;
    }

    public static Command Serve()
    {
        var folder = new Argument<string>("DIR") { Description = "What ./dev pack made, or a copy of it." };
        var port = new Option<int>("--port")
        {
            Description = "The port on 127.0.0.1.",
            DefaultValueFactory = _ => 8080,
        };
        var serve = new Command("serve", "Serve content, reports and feedback on this machine, until Ctrl+C.")
        {
            folder,
            port,
        };
        serve.SetAction(given =>
        {
            // The server listens from here on. The usings end in reverse order, so the signal
            // handlers are gone before the event they set, and the server closes last.
            using var server = new ContentServer(given.GetRequiredValue(folder), given.GetValue(port));
            Console.WriteLine($"Serving {given.GetRequiredValue(folder)} at {server.Address}; Ctrl+C ends.");
            using var ended = new ManualResetEventSlim();
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
            // The handlers run on another thread while this one waits here.
            ended.Wait();

            void Stop(PosixSignalContext signal)
            {
                // Cancelling the signal's default action keeps the process from ending at once, so
                // that Wait returns and the usings close the server.
                signal.Cancel = true;
                ended.Set();
            }
        });
        return serve;
    }
}
