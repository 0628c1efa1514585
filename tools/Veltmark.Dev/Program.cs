/*
 * Gathers the verbs under one root command and runs the one that the arguments name; a worded
 * failure becomes one line and exit code 1.
 */
using System.CommandLine;
using Veltmark.Dev;
using Veltmark.Dev.Verbs;

var dev = new RootCommand("Veltmark's developer tool. \"./dev test [NAME]\" runs some of the tests.");
dev.Add(RunVerb.Create());
dev.Add(ListVerbs.Scenes());
dev.Add(ListVerbs.Templates());
dev.Add(CheckVerb.Create());
dev.Add(MapVerb.Create());
dev.Add(MapVerb.Waves());
dev.Add(AutoplayVerb.Create());
dev.Add(MonkeyVerb.Create());
dev.Add(FingerprintVerb.Create());
dev.Add(BenchVerb.Create());
dev.Add(SoundsVerb.Create());
dev.Add(GalleryVerb.Create());
dev.Add(ContentVerbs.Pack());
dev.Add(ContentVerbs.Serve());
dev.Add(ScribbleVerb.Create());

try
{
    // With the library's own handler on, a verb's exception would be printed with its stack and
    // never reach the catch below.
    return dev.Parse(args).Invoke(new() { EnableDefaultExceptionHandler = false });
}
catch (Exception failure) when (DevFailure.Worded(failure) is { } worded)
{
    Console.Error.WriteLine(worded.Message);
    return 1;
}
