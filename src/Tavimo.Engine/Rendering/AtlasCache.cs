using System.Collections.Concurrent;
using System.IO.Compression;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Tavimo.Engine;

/// <summary>
/// Painted atlases kept on disk between runs: one file per atlas, named after the atlas and a hash of its own
/// inputs, in a folder named after a hash of the painting code's version, so an entry is only ever read by the code
/// that wrote it; opening the cache removes the folders of other versions. An entry that cannot be read is painted
/// again and rewritten. The builders use <see cref="Current"/>, none (everything painted) until a run sets one.
/// Safe to call from the bake workers: its notes are logged by <see cref="FlushLog"/> on the main thread.
/// </summary>
public sealed class AtlasCache
{
    private const uint Magic = 0x54415654; // "TVAT"
    private const int Format = 1;
    private const string Extension = ".atlas";

    private readonly ConcurrentQueue<string> _notes = new();

    /// <summary>
    /// Atlases painted at once: each holds its pages whole until they are stored, so a first start painting every
    /// atlas holds one at a time; the sprites of each still paint side by side on every worker.
    /// </summary>
    private static readonly SemaphoreSlim Painting = new(1);

    /// <summary>The cache the atlas builders read and write; null for none.</summary>
    public static AtlasCache? Current { get; set; }

    /// <summary>The folder of this version's entries.</summary>
    public string Folder { get; }

    /// <summary>
    /// A cache below <paramref name="root"/> for painting code named <paramref name="version"/>; the entries of
    /// every other version there are removed.
    /// </summary>
    public AtlasCache(string root, string version)
    {
        var own = Hash($"{Format}\n{version}");
        Folder = Path.Combine(root, own);
        if (!Directory.Exists(root)) return;
        foreach (var dir in Directory.EnumerateDirectories(root))
            if (Path.GetFileName(dir) != own)
                try { Directory.Delete(dir, recursive: true); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { _notes.Enqueue($"Atlas cache: old entries in '{dir}' could not be removed ({e.Message})."); }
    }

    /// <summary>The atlas <paramref name="name"/> read from its entry, or painted by <paramref name="paint"/> and stored.</summary>
    public Atlas Get(string name, string inputs, Func<Atlas> paint)
    {
        var hash = Hash($"{name}\n{inputs}");
        var path = Path.Combine(Folder, $"{Safe(name)}-{hash}{Extension}");
        bool damaged = false;
        if (File.Exists(path))
        {
            try { return Read(path, name, hash, paint); }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
            {
                _notes.Enqueue($"Atlas cache: the entry of '{name}' could not be read ({e.Message}); it is painted again.");
                damaged = true;
            }
        }
        BakeWorkers.Enter(Painting);
        try
        {
            var atlas = paint();
            try { Write(path, name, hash, atlas, damaged); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _notes.Enqueue($"Atlas cache: '{name}' could not be stored ({e.Message}).");
                return atlas;
            }
            // Large pages are kept raw now, as their first use would keep them, so that it reads only their parts.
            for (int i = 0; i < atlas.Pages.Count; i++)
                if (atlas.Pages[i].Pixels.Length >= KeptFrom) Keep(KeptPath(path, i), atlas.Pages[i].Pixels);
            // Stored: its pixels are read back at their first use, as a later run's are, and the painted pages go.
            try { return Read(path, name, hash, paint); }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException) { return atlas; }
        }
        finally
        {
            Painting.Release();
            // The painting's pages and canvases are garbage now: a background collection hands them back before the
            // next atlas paints more.
            GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        }
    }

    /// <summary>Logs what the cache noted since the last call; called on the main thread.</summary>
    public void FlushLog()
    {
        while (_notes.TryDequeue(out var note)) Log.Warning(note);
    }

    private static string Hash(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)), 0, 10).ToLowerInvariant();

    /// <summary>The atlas name as a file name: anything but letters, digits, '-' and '_' becomes '_'.</summary>
    private static string Safe(string name)
    {
        var sb = new StringBuilder(name.Length);
        foreach (char ch in name) sb.Append(char.IsAsciiLetterOrDigit(ch) || ch is '-' or '_' ? ch : '_');
        return sb.ToString();
    }

    /// <summary>
    /// The entry's sprites and page sizes; the pages' pixels are read from the entry at their first use, so an atlas
    /// that a run never draws costs only its sprite table.
    /// </summary>
    private Atlas Read(string path, string name, string hash, Func<Atlas> paint)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 12);
        using var z = new ZLibStream(file, CompressionMode.Decompress);
        using var r = new BinaryReader(z, Encoding.UTF8);
        var (sizes, records) = ReadLayout(r, hash);
        var pixels = new PagePixels(this, path, name, hash, sizes, paint);
        var pages = new List<Texture2D>(sizes.Count);
        for (int i = 0; i < sizes.Count; i++)
        {
            int page = i;
            pages.Add(new Texture2D(sizes[i].W, sizes[i].H, $"{name}#{i}", () => pixels.Take(page))
            {
                KeepsPixels = false,
                KeptAt = sizes[i].W * sizes[i].H >= KeptFrom ? KeptPath(path, i) : null,
            });
        }
        var sprites = new List<Sprite>(records.Count);
        foreach (var (spriteName, page, rect, pivot, ppu, border) in records) sprites.Add(new Sprite(pages[page], rect, pivot, ppu, border, spriteName));
        foreach (var p in pages) p.Apply();
        return new Atlas(name, pages, sprites);
    }

    /// <summary>
    /// Pixels of a page from which its entry keeps it raw beside it too, so that a window drawing small parts of it
    /// can read them again after giving up the page.
    /// </summary>
    public const int KeptFrom = 1 << 20;

    /// <summary>The raw pixels of page <paramref name="page"/> of the entry at <paramref name="entry"/>.</summary>
    private static string KeptPath(string entry, int page) => $"{entry}.{page}.raw";

    /// <summary>Writes <paramref name="pixels"/> raw to <paramref name="path"/> unless a file of their size is there.</summary>
    private void Keep(string path, uint[] pixels)
    {
        if (File.Exists(path) && new FileInfo(path).Length == pixels.Length * 4L) return;
        var temp = path + "." + Environment.ProcessId + "." + Environment.CurrentManagedThreadId + ".tmp";
        try
        {
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
                file.Write(MemoryMarshal.AsBytes(pixels.AsSpan()));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _notes.Enqueue($"Atlas cache: the pixels of '{Path.GetFileName(path)}' could not be kept ({e.Message}); the page is drawn whole.");
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }

    /// <summary>An entry's header and sprite table, read up to its pixels.</summary>
    private static (List<(int W, int H)> Sizes, List<(string Name, int Page, Rect Rect, Vector2 Pivot, float Ppu, Vector4 Border)> Sprites) ReadLayout(BinaryReader r, string hash)
    {
        if (r.ReadUInt32() != Magic || r.ReadInt32() != Format || r.ReadString() != hash) throw new InvalidDataException("not an entry of this atlas");
        int pageCount = r.ReadInt32();
        if (pageCount is < 0 or > 64) throw new InvalidDataException($"{pageCount} pages");
        var sizes = new List<(int, int)>(pageCount);
        for (int i = 0; i < pageCount; i++)
        {
            int w = r.ReadInt32(), h = r.ReadInt32();
            if (w is <= 0 or > 4096 || h is <= 0 or > 4096) throw new InvalidDataException($"a page of {w}x{h}");
            sizes.Add((w, h));
        }
        int spriteCount = r.ReadInt32();
        if (spriteCount < 0) throw new InvalidDataException($"{spriteCount} sprites");
        var sprites = new List<(string, int, Rect, Vector2, float, Vector4)>(Math.Min(spriteCount, 4096));
        for (int i = 0; i < spriteCount; i++)
        {
            string spriteName = r.ReadString();
            int page = r.ReadInt32();
            if ((uint)page >= (uint)pageCount) throw new InvalidDataException($"sprite '{spriteName}' on page {page}");
            var rect = new Rect(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
            var pivot = new Vector2(r.ReadSingle(), r.ReadSingle());
            float ppu = r.ReadSingle();
            var border = new Vector4(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
            sprites.Add((spriteName, page, rect, pivot, ppu, border));
        }
        return (sizes, sprites);
    }

    /// <summary>
    /// The pixels of an entry's pages, read together at the first page's first use and handed out once each. An
    /// entry that can no longer be read (removed or damaged since its table was read) is painted again and stored anew.
    /// </summary>
    private sealed class PagePixels(AtlasCache cache, string path, string name, string hash, List<(int W, int H)> sizes, Func<Atlas> paint)
    {
        private uint[]?[]? _pages;

        public uint[] Take(int page)
        {
            lock (this)
            {
                _pages ??= ReadPages() ?? PaintPages();
                var px = _pages[page] ?? new uint[sizes[page].W * sizes[page].H];
                _pages[page] = null;
                if (px.Length >= KeptFrom) cache.Keep(KeptPath(path, page), px);
                return px;
            }
        }

        private uint[]?[]? ReadPages()
        {
            try
            {
                using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
                using var z = new ZLibStream(file, CompressionMode.Decompress);
                using var r = new BinaryReader(z, Encoding.UTF8);
                var (read, _) = ReadLayout(r, hash);
                if (!read.SequenceEqual(sizes)) throw new InvalidDataException("the pages changed");
                var pages = new uint[]?[sizes.Count];
                for (int i = 0; i < sizes.Count; i++)
                {
                    pages[i] = new uint[sizes[i].W * sizes[i].H];
                    z.ReadExactly(MemoryMarshal.AsBytes(pages[i].AsSpan()));
                }
                if (r.ReadUInt32() != Magic) throw new InvalidDataException("no end mark");
                return pages;
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
            {
                cache._notes.Enqueue($"Atlas cache: the pixels of '{name}' could not be read ({e.Message}); it is painted again.");
                return null;
            }
        }

        private uint[]?[] PaintPages()
        {
            var atlas = paint();
            var pages = new uint[]?[sizes.Count];
            for (int i = 0; i < sizes.Count && i < atlas.Pages.Count; i++)
                if (atlas.Pages[i].Width == sizes[i].W && atlas.Pages[i].Height == sizes[i].H) pages[i] = atlas.Pages[i].Pixels;
            try { cache.Write(path, name, hash, atlas, replacesDamaged: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                cache._notes.Enqueue($"Atlas cache: '{name}' could not be stored ({e.Message}).");
            }
            return pages;
        }
    }

    /// <summary>
    /// Stores <paramref name="atlas"/> at <paramref name="path"/>. Processes sharing the folder may paint the same
    /// atlas at once, to the same bytes, so only an entry that replaces a damaged one drops the pixels kept raw beside it.
    /// </summary>
    private void Write(string path, string name, string hash, Atlas atlas, bool replacesDamaged)
    {
        Directory.CreateDirectory(Folder);
        var temp = path + "." + Environment.ProcessId + "." + Environment.CurrentManagedThreadId + ".tmp";
        try
        {
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            using (var z = new ZLibStream(file, CompressionLevel.Fastest))
            using (var w = new BinaryWriter(z, Encoding.UTF8))
            {
                w.Write(Magic);
                w.Write(Format);
                w.Write(hash);
                w.Write(atlas.Pages.Count);
                foreach (var p in atlas.Pages) { w.Write(p.Width); w.Write(p.Height); }
                w.Write(atlas.Sprites.Count);
                foreach (var s in atlas.Sprites)
                {
                    w.Write(s.Name);
                    w.Write(IndexOf(atlas.Pages, s.Texture));
                    w.Write(s.Rect.X); w.Write(s.Rect.Y); w.Write(s.Rect.Width); w.Write(s.Rect.Height);
                    w.Write(s.Pivot.X); w.Write(s.Pivot.Y);
                    w.Write(s.PixelsPerUnit);
                    w.Write(s.Border.X); w.Write(s.Border.Y); w.Write(s.Border.Z); w.Write(s.Border.W);
                }
                w.Flush();
                foreach (var p in atlas.Pages) z.Write(MemoryMarshal.AsBytes(p.Pixels.AsSpan()));
                w.Write(Magic);
            }
            File.Move(temp, path, overwrite: true);
            // Pixels kept raw of the damaged entry this one replaces may not be these.
            if (replacesDamaged)
                for (int i = 0; i < atlas.Pages.Count; i++) File.Delete(KeptPath(path, i));
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }

    private static int IndexOf(IReadOnlyList<Texture2D> pages, Texture2D page)
    {
        for (int i = 0; i < pages.Count; i++)
            if (ReferenceEquals(pages[i], page)) return i;
        throw new InvalidOperationException("a sprite off the atlas's pages");
    }
}
