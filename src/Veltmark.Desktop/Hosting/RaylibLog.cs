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

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Hear(int level, sbyte* format, sbyte* arguments)
    {
        var text = new string(format);
        if (text.StartsWith("GLFW: Failed to initialize GLFW", StringComparison.Ordinal))
            GiveUp("Veltmark found no display. On a machine without a screen, try: xvfb-run ./play");
        if (text.StartsWith("GLFW: Failed to initialize Window", StringComparison.Ordinal))
            GiveUp(
                "Veltmark needs OpenGL 3.3, which this display does not offer. Without a screen, try: xvfb-run ./play"
            );
        if (text.StartsWith("SHADER", StringComparison.Ordinal) && text.Contains("error", StringComparison.Ordinal))
            Console.Error.WriteLine(Logging.GetLogMessage((nint)format, (nint)arguments));
    }

    private static void GiveUp(string reason)
    {
        Console.Error.WriteLine(reason);
        Environment.Exit(1);
    }
}
