using System.Runtime.CompilerServices;

namespace Veltmark.Tests;

/// <summary>
/// The tests run many games at once, and games that wait on work of their own beside them hold the thread pool's
/// threads, while a server's and a download's answers need one free to come in. The pool adds threads only slowly,
/// so it starts with several for each core.
/// </summary>
internal static class ThreadPoolStart
{
    [ModuleInitializer]
    internal static void Widen()
    {
        ThreadPool.GetMinThreads(out var workers, out var completions);
        var wanted = 4 * Environment.ProcessorCount;
        ThreadPool.SetMinThreads(Math.Max(workers, wanted), Math.Max(completions, wanted));
    }
}
