using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace Quillory.Engine.Art;

/// <summary>Paints sprites into pixels and keeps them in a folder by their content. Any thread may call it.</summary>
public sealed class SpriteBaker(string? cacheFolder, long mostCacheBytes = SpriteBaker.MostCacheBytes)
{
    /// <summary>A late game's art at the sharpest setting fits several times over.</summary>
    public const long MostCacheBytes = 512L << 20;

    private const int LongestSide = 4000;

    public static Bitmap32 Paint(Sprite sprite, float density)
    {
        var picture = BlankFor(sprite, density);
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(picture.Width / sprite.Size.X, picture.Height / sprite.Size.Y);
        canvas.Translate(-sprite.ViewBox.Left, -sprite.ViewBox.Top);
        sprite.Paint(canvas);
        bitmap.GetPixelSpan().CopyTo(BytesOf(picture));
        return picture;
    }

    /// <summary>The pixels from the cache, or freshly painted and then cached.</summary>
    public Bitmap32 Bake(Sprite sprite, float density)
    {
        if (sprite.Bounds.IsEmpty)
            return new Bitmap32(1, 1);
        if (FileOf(sprite, density) is not { } file)
            return Paint(sprite, density);
        if (File.Exists(file) && BlankFor(sprite, density) is var cached && TryRead(file, cached))
        {
            MarkUsed(file);
            return cached;
        }
        var picture = Paint(sprite, density);
        TryWrite(file, picture);
        return picture;
    }

    /// <summary>Makes sure that a later <see cref="Bake"/> will be quick.</summary>
    public void Warm(Sprite sprite, float density)
    {
        if (FileOf(sprite, density) is { } file && !File.Exists(file))
            Bake(sprite, density);
    }

    /// <summary>
    /// Deletes the pictures used least lately while the folder holds more than its limit, down to three quarters of
    /// it. Those of an earlier version of the game are never used again, and so go first.
    /// </summary>
    public void Prune()
    {
        try
        {
            if (cacheFolder is null || !Directory.Exists(cacheFolder))
                return;
            var files = new DirectoryInfo(cacheFolder).GetFiles();
            var bytes = files.Sum(file => file.Length);
            if (bytes <= mostCacheBytes)
                return;
            var enough = mostCacheBytes * 3 / 4;
            foreach (var file in files.OrderBy(file => file.LastWriteTimeUtc).TakeWhile(_ => bytes > enough))
            {
                file.Delete();
                bytes -= file.Length;
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A cache that cannot be pruned now can be next time.
        }
    }

    /// <summary>A file's time says when it was last wanted, which is what pruning goes by.</summary>
    private static void MarkUsed(string file)
    {
        try
        {
            File.SetLastWriteTimeUtc(file, DateTime.UtcNow);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A read-only cache is still a cache.
        }
    }

    private static Bitmap32 BlankFor(Sprite sprite, float density)
    {
        var scale = MathF.Min(sprite.Density ?? density, LongestSide / MathF.Max(sprite.Size.X, sprite.Size.Y));
        return new Bitmap32(Maths.Ceiling(sprite.Size.X * scale), Maths.Ceiling(sprite.Size.Y * scale));
    }

    private static Span<byte> BytesOf(Bitmap32 picture) => MemoryMarshal.AsBytes(picture.Pixels.AsSpan());

    private static bool TryRead(string file, Bitmap32 picture)
    {
        try
        {
            using var stream = new ZLibStream(File.OpenRead(file), CompressionMode.Decompress);
            stream.ReadExactly(BytesOf(picture));
            // Reading on to the end is what verifies the checksum.
            return stream.ReadByte() < 0;
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void TryWrite(string file, Bitmap32 picture)
    {
        using var packed = new MemoryStream();
        using (var stream = new ZLibStream(packed, CompressionLevel.Fastest))
            stream.Write(BytesOf(picture));
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            SafeFile.Replace(
                file,
                packed.ToArray(),
                // Games on other data folders share the cache, and may paint the same sprite at once.
                $"{file}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp",
                flushes: false
            );
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Nothing is lost: the sprite is painted again next time.
        }
    }

    private string? FileOf(Sprite sprite, float density)
    {
        if (cacheFolder is null || sprite.ContentKey is null)
            return null;
        var recipe = $"{Device.Version} {sprite.ContentKey} {sprite.ViewBox} {sprite.Density ?? density}";
        return Path.Combine(cacheFolder, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(recipe))));
    }
}
