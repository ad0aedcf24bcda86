/*
 * Binds a handful of OpenGL functions and the constants they take, for texture parameters, depth
 * offset and framebuffer copies. The calls act on whatever is bound in the context current on the
 * calling thread, so a texture or framebuffer must be bound before it is changed or copied.
 */
using System.Runtime.InteropServices;

namespace Roadside.Desktop.Rendering;

/// The few OpenGL calls the drawing library does not expose, on the context it made current.
internal static partial class GlNative
{
    const string Library = "libGL.so.1";
    public const int Texture2D = 0x0DE1;
    /// <summary>
    /// With the mode set to CompareRefToTexture, a shadow sampler returns the outcome of comparing
    /// its reference with the stored depth, not the depth itself.
    /// </summary>
    public const int TextureCompareMode = 0x884C;
    public const int TextureCompareFunc = 0x884D;
    public const int CompareRefToTexture = 0x884E;
    public const int Lequal = 0x0203;
    public const int TextureWrapS = 0x2802;
    public const int TextureWrapT = 0x2803;
    public const int ClampToBorder = 0x812D;
    public const int TextureBorderColor = 0x1004;

    public const int Framebuffer = 0x8D40;
    public const int ReadFramebuffer = 0x8CA8;
    public const int DrawFramebuffer = 0x8CA9;
    public const int DepthBufferBit = 0x100;
    public const int Nearest = 0x2600;

    const int RendererName = 0x1F01;

    /// <summary>
    /// Returns null if the call fails, as with no current context; Renderer turns that into an
    /// empty string.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glGetString")]
    private static partial nint GetString(int name);

    /// The name of what draws for the current context ("llvmpipe (LLVM 15.0.6, 256 bits)", a card's name).
    public static string Renderer() => Marshal.PtrToStringAnsi(GetString(RendererName)) ?? "";

    /// Hands the calls so far to the rasteriser without waiting for them.
    [LibraryImport(Library, EntryPoint = "glFlush")]
    public static partial void Flush();

    [LibraryImport(Library, EntryPoint = "glBindTexture")]
    public static partial void BindTexture(int target, uint texture);

    [LibraryImport(Library, EntryPoint = "glTexParameteri")]
    public static partial void TexParameter(int target, int name, int value);

    /// <summary>
    /// For TextureBorderColor, values must point to four floats; the border shows only where
    /// wrapping is ClampToBorder.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glTexParameterfv")]
    public static unsafe partial void TexParameter(int target, int name, float* values);

    /// <summary>
    /// PolygonOffset has no effect on filled triangles until this is enabled.
    /// </summary>
    public const int PolygonOffsetFill = 0x8037;

    [LibraryImport(Library, EntryPoint = "glEnable")]
    public static partial void Enable(int capability);

    [LibraryImport(Library, EntryPoint = "glDisable")]
    public static partial void Disable(int capability);

    [LibraryImport(Library, EntryPoint = "glPolygonOffset")]
    public static partial void PolygonOffset(float factor, float units);

    [LibraryImport(Library, EntryPoint = "glBindFramebuffer")]
    public static partial void BindFramebuffer(int target, uint framebuffer);

    /// <summary>
    /// Copies from the read framebuffer to the draw one; a mask with DepthBufferBit needs the
    /// Nearest filter, or OpenGL raises an error and copies nothing.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glBlitFramebuffer")]
    public static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask, int filter);
}
