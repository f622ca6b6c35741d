using System.Runtime.InteropServices;

namespace Clipzy.Engine.Backends.Raylib;

/// <summary>
/// Hands the GL commands sent so far over to be drawn, without waiting for them (glFlush, which Raylib-cs
/// does not bind). Software GL rasterises only what was handed over, on threads of its own, so a frame
/// handed over in runs keeps those threads drawing while this one is still setting up the rest; a graphics
/// card takes it as a hint to start early. Resolved on first use: raylib's own pointer to the function
/// where its build exports it, else the system's GL library; where neither has it, nothing is handed
/// over early and the frame is drawn whole at its end, as without it.
/// </summary>
internal sealed unsafe class RaylibGlFlush
{
    private delegate* unmanaged[Cdecl]<void> _flush;
    private bool _resolved;

    public void Flush()
    {
        if (!_resolved)
        {
            _flush = Resolve();
            _resolved = true;
        }
        if (_flush != null) _flush();
    }

    /// <summary>Forgets the function with the context it belongs to.</summary>
    public void Forget()
    {
        _flush = null;
        _resolved = false;
    }

    private static delegate* unmanaged[Cdecl]<void> Resolve()
    {
        // raylib loads its GL functions into pointers of its own once the window exists.
        if (TryLoad("raylib", out var raylib) && NativeLibrary.TryGetExport(raylib, "glad_glFlush", out var slot) && *(nint*)slot != 0)
            return (delegate* unmanaged[Cdecl]<void>)*(nint*)slot;
        foreach (var name in SystemLibraries())
            if (TryLoad(name, out var gl) && NativeLibrary.TryGetExport(gl, "glFlush", out var fn))
                return (delegate* unmanaged[Cdecl]<void>)fn;
        return null;
    }

    private static bool TryLoad(string name, out nint handle) =>
        NativeLibrary.TryLoad(name, typeof(RaylibGlFlush).Assembly, null, out handle) || NativeLibrary.TryLoad(name, out handle);

    private static string[] SystemLibraries() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so"];
}
