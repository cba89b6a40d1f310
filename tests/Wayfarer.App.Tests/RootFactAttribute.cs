namespace Wayfarer.App.Tests;

/// <summary>A test that mounts a small disk of its own, which only the administrator of a Linux machine may do.</summary>
public sealed class RootFactAttribute : FactAttribute
{
    public RootFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root" || !File.Exists("/bin/mount"))
            Skip = "Needs root on Linux, to mount a small tmpfs.";
    }
}
