using System.IO.Compression;
using System.Security.Cryptography;

namespace Tavimo;

/// <summary>
/// Reads an installed bundle as the engine's bundle file: a folder packs into a zip with its entries in ordinal
/// order, stored, each dated 1980-01-01, so the same folder gives the same bytes (and MD5) on every machine; a file
/// is read as it is.
/// </summary>
public static class BundlePacker
{
    private static readonly DateTimeOffset Epoch = new(1980, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static byte[] Read(string path) => Directory.Exists(path) ? Pack(path) : File.ReadAllBytes(path);

    public static byte[] Pack(string folder)
    {
        using var memory = new MemoryStream();
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
                .Select(f => (Path.GetRelativePath(folder, f).Replace('\\', '/'), f))
                .OrderBy(e => e.Item1, StringComparer.Ordinal);
            foreach (var (name, file) in files)
            {
                var entry = zip.CreateEntry(name, CompressionLevel.NoCompression);
                entry.LastWriteTime = Epoch;
                using var to = entry.Open();
                using var from = File.OpenRead(file);
                from.CopyTo(to);
            }
        }
        return memory.ToArray();
    }

    /// <summary>The MD5 of <paramref name="bytes"/> as upper-case hexadecimal.</summary>
    public static string Md5(byte[] bytes) => Convert.ToHexString(MD5.HashData(bytes));

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/> through a temporary file and a rename.</summary>
    public static void WriteAtomically(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + ".part";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, path, overwrite: true);
    }
}
