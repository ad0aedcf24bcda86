using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Roadside.Platform;

/// The persistent store of 32-bit integers by key. Values live in memory; <see cref="Flush"/> writes
/// them to a temporary file, syncs it to the device and renames it over the old file, so a kill at
/// any moment leaves either the old or the new values. A file that cannot be read as ours gives the
/// defaults and one log line.
///
/// File format (UTF-8 text): the line "roadside-store 1", then one "key=value" line per key with the
/// key percent-escaped, then "end COUNT CHECKSUM" where the checksum (the first 8 bytes of SHA-256, in hex) covers
/// every line before it.
public sealed class KeyValueStore
{
    const string Header = "roadside-store 1";
    const long MaxFileBytes = 1 << 20;
    readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    readonly string? path;

    KeyValueStore(string? path) => this.path = path;

    /// A store kept in memory only (tests, and runs without a data folder).
    public static KeyValueStore InMemory() => new(null);

    /// The store in a folder's "progress.dat", read now.
    public static KeyValueStore Open(string folder)
    {
        var store = new KeyValueStore(Path.Combine(folder, "progress.dat"));
        store.Read();
        return store;
    }

    /// The store of the running host.
    public static KeyValueStore Current => GameHost.Current!.Store;

    public string? FilePath => path;

    public int Count => values.Count;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value) => values[key] = value;

    public void DeleteAll() => values.Clear();

    public IReadOnlyDictionary<string, int> Snapshot() => new Dictionary<string, int>(values);

    /// Writes the values to the device. Failures are logged; the values stay in memory.
    public void Flush()
    {
        if (path == null) return;
        string tmp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var bytes = Encoding.UTF8.GetBytes(Serialize());
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"progress could not be saved to {path}: {e.Message}");
            TryDelete(tmp);
        }
    }

    string Serialize()
    {
        var body = new StringBuilder();
        body.Append(Header).Append('\n');
        foreach (var (key, value) in values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
            body.Append(Uri.EscapeDataString(key)).Append('=').Append(value.ToString(CultureInfo.InvariantCulture)).Append('\n');
        string text = body.ToString();
        return text + $"end {values.Count} {Checksum(text)}\n";
    }

    static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    void Read()
    {
        values.Clear();
        if (path == null || !File.Exists(path)) return;
        try
        {
            // Five keys take a few hundred bytes; anything near this size is not a progress file.
            var parsed = new FileInfo(path).Length > MaxFileBytes ? null : Parse(File.ReadAllText(path, Encoding.UTF8));
            if (parsed == null)
            {
                Log.Error($"progress file {path} is damaged or not ours; starting from the defaults");
                return;
            }
            foreach (var (k, v) in parsed) values[k] = v;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            Log.Error($"progress file {path} cannot be read ({e.Message}); starting from the defaults");
        }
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
