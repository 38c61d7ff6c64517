using System.Runtime.InteropServices;

namespace Tessaline.Desktop.Rendering;

/// <summary>Reads the OpenGL renderer string ("llvmpipe (LLVM 19.1.7, 256 bits)", a GPU's name) of the current context.</summary>
internal static unsafe class GlRendererName
{
    private const uint gl_renderer = 0x1F01;

    private static readonly string[] libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so"];

    /// <summary>The name, or null when the library or its answer is missing; a window must be open.</summary>
    public static string? Read()
    {
        foreach (var library in libraries)
        {
            if (!NativeLibrary.TryLoad(library, out var handle)) continue;
            if (!NativeLibrary.TryGetExport(handle, "glGetString", out var export)) continue;
            var text = ((delegate* unmanaged<uint, byte*>)export)(gl_renderer);
            return text is null ? null : Marshal.PtrToStringUTF8((nint)text);
        }
        return null;
    }
}
