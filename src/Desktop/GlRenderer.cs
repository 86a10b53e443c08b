using System.Runtime.InteropServices;

namespace ArenaSaga.Desktop;

/// <summary>The name the graphics driver gives its renderer ("llvmpipe (LLVM 15.0.6, 256 bits)", "NVIDIA GeForce …"), read from the current context.</summary>
internal static unsafe class GlRenderer
{
    private const uint RendererName = 0x1F01;

    private static readonly string[] s_libraries = { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" };

    /// <summary>The renderer of the window's context, or "" when the graphics library cannot be asked.</summary>
    public static string Name()
    {
        foreach (string library in s_libraries)
        {
            if (NativeLibrary.TryLoad(library, out nint handle) && NativeLibrary.TryGetExport(handle, "glGetString", out nint getString))
            {
                byte* text = ((delegate* unmanaged<uint, byte*>)getString)(RendererName);
                return text == null ? "" : Marshal.PtrToStringUTF8((nint)text) ?? "";
            }
        }

        return "";
    }
}
