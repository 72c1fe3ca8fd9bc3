namespace ChimeraRun.Desktop.Tests;

/// <summary>Where look tests leave their pictures for a person to open: GALLERY_DIR, or the temp folder.</summary>
internal static class LookFiles
{
    public static string GalleryDir => Environment.GetEnvironmentVariable("GALLERY_DIR") ?? Path.GetTempPath();

    public static string Gallery(string fileName) => Path.Combine(GalleryDir, fileName);
}
