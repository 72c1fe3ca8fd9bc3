using System.Runtime.InteropServices;

namespace ChimeraRun.Desktop.Render;

/// <summary>GL entry points raylib does not wrap, looked up in the system's GL library.</summary>
internal static class GlLibrary
{
    private static readonly IntPtr Handle = Load();

    /// <summary>The address of GL function <paramref name="name"/>; false when there is no GL library or it lacks it.</summary>
    public static bool TryGetExport(string name, out IntPtr address)
    {
        address = IntPtr.Zero;
        return Handle != IntPtr.Zero && NativeLibrary.TryGetExport(Handle, name, out address);
    }

    private static IntPtr Load()
    {
        IntPtr gl;
        if (OperatingSystem.IsLinux()) return NativeLibrary.TryLoad("libGL.so.1", out gl) ? gl : IntPtr.Zero;
        if (OperatingSystem.IsWindows()) return NativeLibrary.TryLoad("opengl32.dll", out gl) ? gl : IntPtr.Zero;
        if (OperatingSystem.IsMacOS()) return NativeLibrary.TryLoad("/System/Library/Frameworks/OpenGL.framework/OpenGL", out gl) ? gl : IntPtr.Zero;
        return IntPtr.Zero;
    }
}
