/*
 * Reads the window's pixels back through Raylib, encodes them as PNG in native memory and writes
 * the bytes to disk, logging an error and returning false when encoding or writing fails.
 */
namespace Roadside.Desktop.Window;

/// Saves what the window shows as a PNG picture.
internal static unsafe class Screenshot
{
    /// Reads the picture drawn so far this frame (call before the frame is shown) and writes it.
    public static bool Save(string path)
    {
        // Raylib collects draw calls in a batch; without this flush, shapes still waiting in it
        // would be missing from the pixels read next.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            int size = 0;
            byte* png;
            fixed (byte* ext = ".png\0"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)ext, &size);
            if (png == null || size <= 0)
            {
                Log.Error($"the screenshot could not be encoded as PNG");
                return false;
            }
            try
            {
                // Writing under a temporary name and then renaming keeps a write that breaks off
                // halfway from leaving a truncated picture at the final path.
                string partial = path + ".tmp";
                File.WriteAllBytes(partial, new ReadOnlySpan<byte>(png, size).ToArray());
                File.Move(partial, path, overwrite: true);
                Log.Info($"Screenshot saved to {path}");
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"the screenshot could not be saved to {path}: {e.Message}");
                return false;
            }
            finally
            {
                Raylib.MemFree(png);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
