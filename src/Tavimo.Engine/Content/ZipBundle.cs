using System.IO.Compression;

namespace Tavimo.Engine;

/// <summary>
/// A bundle that is a zip file: every file entry is an asset. The entries are read into memory when it opens, at most
/// <see cref="MaxUnpackedBytes"/> in all, counted as they unpack (a header's sizes are not trusted). Only a regular
/// file of at most that size (and a megabyte for the zip's own records) is read.
/// </summary>
internal sealed class ZipBundle : ContentBundle
{
    public const long MaxUnpackedBytes = 64L * 1024 * 1024;

    private readonly List<string> _names;
    private Dictionary<string, byte[]> _data = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Reads the zip at <paramref name="file"/>; throws <see cref="InvalidDataException"/> when it is not a readable
    /// zip or unpacks past the limit.
    /// </summary>
    public ZipBundle(string name, string file)
    {
        Name = name;
        var bytes = LocalFile.TryRead(file, MaxUnpackedBytes + (1 << 20), out var why) ?? throw new InvalidDataException("the file " + why);
        using var zip = new ZipArchive(new MemoryStream(bytes), ZipArchiveMode.Read);
        var files = new Dictionary<string, ZipArchiveEntry>(StringComparer.Ordinal);
        foreach (var e in zip.Entries)
            if (e.Name.Length > 0) files.TryAdd(e.FullName, e);
        (_names, var entries) = BundleIndex.Build(name, files.Keys);
        long left = MaxUnpackedBytes;
        var block = new byte[81920];
        foreach (var (asset, entryName) in entries)
        {
            using var stream = files[entryName].Open();
            using var buffer = new MemoryStream();
            for (int n; (n = stream.Read(block)) > 0; buffer.Write(block, 0, n))
                if ((left -= n) < 0) throw new InvalidDataException($"it unpacks to more than {MaxUnpackedBytes >> 20} MB");
            _data[asset] = buffer.ToArray();
        }
    }

    public override IReadOnlyList<string> AssetNames => _names;

    protected override byte[]? ReadBytes(string indexedName) => _data.GetValueOrDefault(indexedName);

    protected override void OnUnloaded() => _data = new(StringComparer.OrdinalIgnoreCase);
}
