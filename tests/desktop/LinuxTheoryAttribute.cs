namespace Tests;

/// <summary>A table of cases that needs Linux: by default, for Xvfb and xdotool.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute(string reason = "It needs an X server of its own.")
    {
        if (!OperatingSystem.IsLinux()) Skip = reason;
    }
}
