using StbImageWriteSharp;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>The room photo's file: a frame's pixels as a 24-bit RGB JPEG in the data folder's "Download" folder.</summary>
public static class RoomPhoto
{
    public const int Quality = 75;
    public const string FileName = "lastss.jpg";

    public static string Folder => Path.Combine(Storage.DataDirectory, "Download");

    public static string FilePath => Path.Combine(Folder, FileName);

    /// <summary>The path the share receives: the same folder and name without the extension.</summary>
    public static string SharePath => Path.Combine(Folder, Path.GetFileNameWithoutExtension(FileName));

    /// <summary>Encodes RGBA pixels (row 0 at the bottom, as frames are read) as an RGB JPEG, top row first.</summary>
    public static byte[] EncodeJpeg(int width, int height, uint[] pixels, int quality = Quality)
    {
        var rgb = new byte[width * height * 3];
        for (int y = 0; y < height; y++)
        {
            int src = (height - 1 - y) * width, dst = y * width * 3;
            for (int x = 0; x < width; x++, dst += 3)
            {
                uint p = pixels[src + x];
                rgb[dst] = (byte)p;
                rgb[dst + 1] = (byte)(p >> 8);
                rgb[dst + 2] = (byte)(p >> 16);
            }
        }
        using var stream = new MemoryStream();
        new ImageWriter().WriteJpg(rgb, width, height, ColorComponents.RedGreenBlue, stream, quality);
        return stream.ToArray();
    }

    /// <summary>Encodes and writes the photo, replacing the last one; the folder is made when missing. Runs off the main thread.</summary>
    public static void Write(int width, int height, uint[] pixels)
    {
        var bytes = EncodeJpeg(width, height, pixels);
        Directory.CreateDirectory(Folder);
        File.WriteAllBytes(FilePath, bytes);
    }
}
