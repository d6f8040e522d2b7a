using System.Diagnostics;
using System.Runtime.InteropServices;
using Desktop;

namespace Tools;

/// <summary>An X server of our own that draws into memory. This process opens its windows there from then on.</summary>
public sealed class VirtualDisplay : IDisposable
{
    const string Variable = "DISPLAY";

    readonly Process _server;

    /// <exception cref="WindowException">Xvfb is missing or does not start.</exception>
    public VirtualDisplay()
    {
        // The server picks a free number and prints it when it is ready. Should we be killed, it leaves by itself.
        var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 2560x1440x24 -nolisten tcp -terminate 10")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        try
        {
            _server = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new WindowException("There is no display, and Xvfb is not installed to stand in for one.");
        }
        _server.BeginErrorReadLine();
        Name = ":" + (_server.StandardOutput.ReadLine() ?? throw new WindowException("Xvfb did not start."));
        _ = SetNativeVariable(Variable, Name, overwrite: 1);
        _ = SetNativeVariable("SDL_VIDEO_DRIVER", "x11", overwrite: 1);
    }

    /// <summary>As the DISPLAY variable takes it.</summary>
    public string Name { get; }

    /// <summary>Null when there is a display already.</summary>
    public static VirtualDisplay? StartIfNeeded()
    {
        bool hasDisplay = !OperatingSystem.IsLinux()
            || new[] { Variable, "WAYLAND_DISPLAY" }
                .Any(name => Environment.GetEnvironmentVariable(name) is { Length: > 0 });
        return hasDisplay ? null : new VirtualDisplay();
    }

    public void Dispose()
    {
        _server.Kill();
        _server.Dispose();
    }

    // The runtime keeps an environment of its own, which native libraries do not see.
    [DllImport("libc", EntryPoint = "setenv", BestFitMapping = false, ThrowOnUnmappableChar = true)]
    static extern int SetNativeVariable(
        [MarshalAs(UnmanagedType.LPStr)] string name, [MarshalAs(UnmanagedType.LPStr)] string value, int overwrite);
}
