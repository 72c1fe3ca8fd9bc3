namespace ChimeraRun.Engine.Tests.Services;

/// <summary>A test of Unix file permissions: skipped on Windows and as root, who reads and moves files whatever their permissions say.</summary>
public sealed class FactUnlessRootAttribute : FactAttribute
{
    public FactUnlessRootAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "checks Unix file permissions";
        else if (Environment.IsPrivilegedProcess) Skip = "runs as root, for whom file permissions do not stop a read or a move; the same paths are covered through a locked SettingsFiles";
    }
}
