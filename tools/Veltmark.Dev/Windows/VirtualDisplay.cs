using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Veltmark.Dev.Windows;

/// <summary>An Xvfb on a free display number.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    public VirtualDisplay(int width, int height)
    {
        var start = new ProcessStartInfo("Xvfb", $"-displayfd 1 -screen 0 {width}x{height}x24 -nolisten tcp -noreset")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        try
        {
            server = Process.Start(start)!;
        }
        catch (Win32Exception)
        {
            throw new DevFailure("there is no display, and Xvfb is not installed");
        }

        server.BeginErrorReadLine();
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new DevFailure("Xvfb did not start"));
    }

    /// <summary>What the variable DISPLAY must say.</summary>
    public string Name { get; }

    /// <summary>Gives this process a display if it has none.</summary>
    public static VirtualDisplay? IfNeeded(int width, int height)
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;

        var display = new VirtualDisplay(width, height);
        SetNativeVariable("DISPLAY", display.Name, overwrite: 1);
        return display;
    }

    /// <summary>Asks it to end, so that it takes its socket with it.</summary>
    public void Dispose()
    {
        const int Terminate = 15;
        Signal(server.Id, Terminate);
        server.WaitForExit();
        server.Dispose();
    }

    /// <summary>Native libraries do not see variables that are set through .NET.</summary>
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern void SetNativeVariable(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string value,
        int overwrite
    );

    [DllImport("libc", EntryPoint = "kill")]
    private static extern void Signal(int process, int signal);
}
