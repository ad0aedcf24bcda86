using System.Diagnostics;

namespace Roadside.Desktop.Ui;

/// Finds the system's sans-serif TrueType fonts through its font configuration (fc-match).
internal static class FontFiles
{
    /// The font file for a pattern such as "sans:bold", or null when the system names none.
    public static string? Find(string pattern)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start);
            if (process == null) return null;
            string path = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(5000);
            bool usable = process.ExitCode == 0 && path.Length > 0 && File.Exists(path)
                && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));
            return usable ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }

    /// The font's natural line height in ems: (ascender - descender) / units per em, from its
    /// 'hhea' and 'head' tables; null when the file is not a font we can read.
    public static float? LineHeightInEms(ReadOnlySpan<byte> font)
    {
        static int U16(ReadOnlySpan<byte> b, int at) => at + 2 <= b.Length ? (b[at] << 8) | b[at + 1] : -1;
        static int S16(ReadOnlySpan<byte> b, int at) => (short)U16(b, at);
        static long U32(ReadOnlySpan<byte> b, int at) => at + 4 <= b.Length ? ((long)U16(b, at) << 16) | (uint)U16(b, at + 2) : -1;

        int tables = U16(font, 4);
        int head = -1, hhea = -1;
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + 16 * i;
            if (record + 16 > font.Length) return null;
            var tag = font.Slice(record, 4);
            int offset = (int)U32(font, record + 8);
            if (tag.SequenceEqual("head"u8)) head = offset;
            else if (tag.SequenceEqual("hhea"u8)) hhea = offset;
        }
        if (head < 0 || hhea < 0) return null;
        int unitsPerEm = U16(font, head + 18);
        int ascender = S16(font, hhea + 4), descender = S16(font, hhea + 6);
        if (unitsPerEm <= 0 || ascender - descender <= 0) return null;
        return (float)(ascender - descender) / unitsPerEm;
    }
}
