using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Roadside.Platform;

/// File handling the data folder needs beyond the framework's: opening a file for reading without
/// waiting (a named pipe in place of a file would otherwise hold the open until something writes
/// to it), and setting aside what must not be read or replaced.
internal static partial class FolderFiles
{
    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int OpenDescriptor(string path, int flags);

    /// Read only, without waiting, and not handed to programs the game starts.
    static int NonBlockingReadFlags =>
        OperatingSystem.IsMacOS() ? 0x0004 | 0x0100_0000 : 0x0800 | 0x0008_0000;

    /// Opens the file for reading at once, whatever it is; throws <see cref="IOException"/> when it
    /// cannot be opened. A pipe or a device opens too: the stream then cannot seek.
    public static FileStream OpenForReading(string path)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        int descriptor = OpenDescriptor(path, NonBlockingReadFlags);
        if (descriptor < 0)
            throw new IOException($"'{path}' cannot be opened: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        return new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Read, bufferSize: 0);
    }

    /// Reads at most <paramref name="limit"/> bytes; null when the file holds more.
    public static byte[]? ReadAtMost(FileStream stream, long limit)
    {
        using var bytes = new MemoryStream();
        var chunk = new byte[16 * 1024];
        while (true)
        {
            int n = stream.Read(chunk);
            if (n == 0) return bytes.ToArray();
            if (bytes.Length + n > limit) return null;
            bytes.Write(chunk, 0, n);
        }
    }

    /// Moves a file or folder out of the way under the first free name of "NAME.damaged",
    /// "NAME.damaged.2", …, so that nothing set aside is ever overwritten. Returns the name taken.
    public static string SetAside(string path)
    {
        for (int n = 1; n <= 100; n++)
        {
            string aside = n == 1 ? path + ".damaged" : $"{path}.damaged.{n}";
            if (File.Exists(aside) || Directory.Exists(aside)) continue;
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside, overwrite: false);
            return aside;
        }
        throw new IOException($"a hundred earlier copies of '{path}' are set aside already");
    }

    /// Writes the bytes as the file's new contents so that a kill at any moment leaves the old or
    /// the new contents: into a fresh temporary file, synced to the device, then renamed over it.
    /// Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot.
    public static void ReplaceWhole(string path, ReadOnlySpan<byte> contents)
    {
        if (Directory.Exists(path)) throw new IOException($"'{path}' is a folder");
        string partial = path + ".tmp";
        try
        {
            // Whatever a killed write left there goes; a new file is made, so nothing in the way
            // (a pipe, say) is ever opened.
            File.Delete(partial);
            using (var stream = new FileStream(partial, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            File.Move(partial, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(partial);
            throw;
        }
    }

    static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
