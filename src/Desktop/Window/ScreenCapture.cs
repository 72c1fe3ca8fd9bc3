using Raylib_cs;

namespace ChimeraRun.Desktop.Window;

/// <summary>
/// Saves what the window shows as PNG. raylib's own screenshot ignores folders, so the
/// picture is read back after the swap and encoded in memory, then written by us: any
/// path works and a failure is a normal exception with the path in it.
/// </summary>
internal static unsafe class ScreenCapture
{
    public static void SavePng(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var size = 0;
            byte* png;
            fixed (byte* ext = ".png\0"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)ext, &size);
            if (png == null || size <= 0) throw new IOException($"Could not encode the screenshot for {full}");
            try { File.WriteAllBytes(full, new ReadOnlySpan<byte>(png, size)); }
            finally { Raylib.MemFree(png); }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
