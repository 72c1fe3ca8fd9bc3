namespace ChimeraRun.Engine.Services;

/// <summary>
/// The two file operations of loading settings, apart so tests can make them fail the way a
/// locked-down disk does (a root user reads and moves files whatever their permissions).
/// </summary>
public class SettingsFiles
{
    public virtual byte[] Read(string path) => File.ReadAllBytes(path);

    public virtual void Move(string from, string to) => File.Move(from, to);
}
