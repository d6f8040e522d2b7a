namespace Tests;

/// <summary>A test that needs Linux: by default, for Xvfb and xdotool.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute(string reason = "It needs an X server of its own.")
    {
        if (!OperatingSystem.IsLinux()) Skip = reason;
    }
}
