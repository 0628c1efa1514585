using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Veltmark.Engine.Objects;

/// <summary>
/// Asks the processor for the first two lines of an object that a loop will read a few turns later. A loop over
/// thousands of objects, each somewhere else on the heap, would otherwise wait on memory for every one. Only the
/// address is worked out here: a read would wait for the line.
/// </summary>
internal static class Fetch
{
    private const int CacheLine = 64;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Ahead(object thing)
    {
        if (!Sse.IsSupported)
            return;

        var start = (byte*)Unsafe.As<object, nint>(ref thing);
        Sse.Prefetch0(start);
        Sse.Prefetch0(start + CacheLine);
    }
}
