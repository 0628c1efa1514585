using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Veltmark.Desktop.Hosting;

/// <summary>Listens to Raylib, which would crash after failing to open a window, and only says so in its log.</summary>
internal static unsafe class RaylibLog
{
    public static void Listen()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Hear);
    }

    /// <summary>Keeps Linux's sound library from filling the terminal while Raylib looks for a device.</summary>
    public static void HushSoundDriver()
    {
        if (
            NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Hear(int level, sbyte* format, sbyte* arguments)
    {
        var text = new string(format);
        if (text.StartsWith("GLFW: Failed to initialize GLFW", StringComparison.Ordinal))
            GiveUp("Veltmark found no display. On a machine without a screen, try: xvfb-run ./play");
        if (
            text.StartsWith("GLFW: Error", StringComparison.Ordinal)
            && LacksOpenGl(Logging.GetLogMessage((nint)format, (nint)arguments))
        )
            GiveUp(
                "Veltmark needs OpenGL 3.3, which this display does not offer. Without a screen, try: xvfb-run ./play"
            );
        if (text.StartsWith("SHADER", StringComparison.Ordinal) && text.Contains("error", StringComparison.Ordinal))
            Console.Error.WriteLine(Logging.GetLogMessage((nint)format, (nint)arguments));
    }

    /// <summary>These are GLFW's codes for a missing interface, version and pixel format.</summary>
    private static bool LacksOpenGl(string error) => error.Split(' ') is [_, _, "65542" or "65543" or "65545", ..];

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore() { }

    private static void GiveUp(string reason)
    {
        Console.Error.WriteLine(reason);
        Environment.Exit(1);
    }
}
