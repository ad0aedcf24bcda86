using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Roadside.Platform;

/// Reading the two copies of a store, and the file format.
public sealed partial class KeyValueStore
{
    const string Header = "roadside-store 1";

    /// A store of a few keys takes a few hundred bytes; a file near this size is not ours.
    const long MaxFileBytes = 1 << 20;

    /// What one copy on the device holds: its values when it is sound, else what is wrong with it
    /// (both null when there is no such file).
    readonly record struct CopyOnDevice(string File, Dictionary<string, int>? Values, string? Problem);

    void Read(bool setAsideDamage)
    {
        values.Clear();
        if (path == null) return;
        var first = Inspect(path);
        var second = Inspect(CopyPath!);
        var sound = first.Values != null ? first : second.Values != null ? second : (CopyOnDevice?)null;
        foreach (var copy in new[] { first, second })
            if (copy.Problem != null) Report(copy, sound, setAsideDamage);
        if (sound?.Values is { } read)
            foreach (var (key, value) in read) values[key] = value;
    }

    /// One line for a copy that cannot be read as values: what is wrong, where it went, and where
    /// the values come from instead.
    static void Report(CopyOnDevice copy, CopyOnDevice? sound, bool setAside)
    {
        string outcome = sound is { } other ? $"the values come from {other.File}" : "starting from the defaults";
        if (!setAside)
        {
            Log.Error($"{copy.File} {copy.Problem}; {outcome}");
            return;
        }
        try
        {
            string aside = FolderFiles.SetAside(copy.File);
            Log.Error($"{copy.File} {copy.Problem}; set aside as {Path.GetFileName(aside)}; {outcome}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{copy.File} {copy.Problem} and could not be set aside ({e.Message}); {outcome}");
        }
    }

    static CopyOnDevice Inspect(string file)
    {
        if (Directory.Exists(file)) return new(file, null, "is not a regular file but a folder");
        if (!File.Exists(file)) return new(file, null, null);
        try
        {
            using var stream = FolderFiles.OpenForReading(file);
            if (!stream.CanSeek) return new(file, null, "is not a regular file but a pipe or a device");
            var bytes = FolderFiles.ReadAtMost(stream, MaxFileBytes);
            var strict = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
            var parsed = bytes == null ? null : Parse(strict.GetString(bytes));
            return parsed == null ? new(file, null, "is damaged or not ours") : new(file, parsed, null);
        }
        catch (DecoderFallbackException)
        {
            return new(file, null, "is damaged or not ours");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new(file, null, $"cannot be read ({e.Message})");
        }
    }

    /// File format (UTF-8 text): the line "roadside-store 1", then one "key=value" line per key
    /// (keys in ordinal order, percent-escaped), then "end COUNT CHECKSUM", where the checksum (the
    /// first 8 bytes of SHA-256, in hex) covers every line before it.
    byte[] Serialize()
    {
        var body = new StringBuilder();
        body.Append(Header).Append('\n');
        foreach (var (key, value) in values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
            body.Append(Uri.EscapeDataString(key)).Append('=').Append(value.ToString(CultureInfo.InvariantCulture)).Append('\n');
        string text = body.ToString();
        return Encoding.UTF8.GetBytes(text + $"end {values.Count} {Checksum(text)}\n");
    }

    static string Checksum(string text) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)), 0, 8);

    /// The key-value pairs of a file's text, or null when the text is not a whole store file.
    internal static Dictionary<string, int>? Parse(string text)
    {
        int endAt = text.LastIndexOf("end ", StringComparison.Ordinal);
        if (!text.StartsWith(Header + "\n", StringComparison.Ordinal) || endAt < 0) return null;
        string body = text[..endAt];
        string[] trailer = text[endAt..].TrimEnd('\n').Split(' ');
        if (trailer.Length != 3 || !int.TryParse(trailer[1], NumberStyles.None, CultureInfo.InvariantCulture, out int count)) return null;
        if (trailer[2] != Checksum(body)) return null;

        var result = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var line in body.Split('\n').Skip(1))
        {
            if (line.Length == 0) continue;
            int eq = line.IndexOf('=');
            if (eq <= 0 || !int.TryParse(line[(eq + 1)..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)) return null;
            result[Uri.UnescapeDataString(line[..eq])] = value;
        }
        return result.Count == count ? result : null;
    }
}
