using System.Runtime.InteropServices;

namespace Tavimo.Engine;

/// <summary>
/// Reads files named from outside the program (switch files, settings, bundles): only a regular file is opened, so
/// a named pipe or a device never blocks the reader or fills memory, and only up to a size limit.
/// </summary>
public static unsafe class LocalFile
{
    /// <summary>The most a file named by a command-line switch may hold.</summary>
    public const long SwitchFileLimit = 16L << 20;

    /// <summary>The bytes of the regular file at <paramref name="path"/>; null, with why in <paramref name="reason"/>, otherwise.</summary>
    public static byte[]? TryRead(string path, long limit, out string reason)
    {
        if (NotRegular(path) is { } why)
        {
            reason = why;
            return null;
        }
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
            // Read to one byte past the limit: a file that grows meanwhile is still refused.
            var bytes = new byte[Math.Min(file.Length, limit) + 1];
            int total = 0;
            for (int n; total < bytes.Length && (n = file.Read(bytes, total, bytes.Length - total)) > 0;) total += n;
            if (total > limit)
            {
                reason = "is larger than " + Size(limit);
                return null;
            }
            reason = "";
            return bytes.AsSpan(0, total).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            reason = e.Message;
            return null;
        }
    }

    /// <summary>Why <paramref name="path"/> is no regular file (links followed), or null when it is one.</summary>
    public static string? NotRegular(string path)
    {
        if (Directory.Exists(path)) return "is a folder, not a file";
        if (!File.Exists(path)) return "does not exist";
        if (FileType(path) is { } type && type != RegularType) return "is not a regular file (a pipe, a device or a socket)";
        return null;
    }

    private const int TypeMask = 0xF000, RegularType = 0x8000;

    private static readonly delegate* unmanaged<int, byte*, int, uint, byte*, int> Statx = FindStatx();

    private static delegate* unmanaged<int, byte*, int, uint, byte*, int> FindStatx() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, "statx", out var statx)
            ? (delegate* unmanaged<int, byte*, int, uint, byte*, int>)statx : null;

    /// <summary>The file's type bits (of its mode); null where they cannot be asked (off Linux).</summary>
    private static int? FileType(string path)
    {
        if (Statx == null) return null;
        const int AtFdCwd = -100;
        const uint StatxType = 1;
        // struct statx is 256 bytes on every architecture; its 16-bit mode lies at byte 28.
        var buffer = stackalloc byte[256];
        var name = System.Text.Encoding.UTF8.GetBytes(path + "\0");
        fixed (byte* p = name)
            if (Statx(AtFdCwd, p, 0, StatxType, buffer) != 0) return null;
        return *(ushort*)(buffer + 28) & TypeMask;
    }

    private static string Size(long bytes) => bytes >= 1 << 20 ? $"{bytes >> 20} MB" : $"{bytes >> 10} KB";
}
