namespace Quillory.Engine.Storage;

/// <summary>Reading helpers for ZIP structures on a seekable stream.</summary>
public static class ZipHelper
{
    public const uint Mask32Bit = 0xFFFFFFFF;
    public const ushort Mask16Bit = 0xFFFF;
    public const int BackwardsSeekingBufferSize = 32;

    private const int AdvanceChunk = 64;

    /// <summary>Searches back from the stream's position and leaves it on the signature's first byte.</summary>
    public static bool SeekBackwardsToSignature(Stream stream, uint signatureToFind)
    {
        var buffer = new byte[BackwardsSeekingBufferSize];
        uint signature = 0;
        for (var isAtStart = false; !isAtStart; )
        {
            isAtStart = StepBackAndRead(stream, buffer, out var length);
            for (var at = length - 1; at >= 0; at--)
            {
                signature = signature << 8 | buffer[at];
                if (signature != signatureToFind)
                    continue;
                stream.Seek(at, SeekOrigin.Current);
                return true;
            }
        }
        return false;
    }

    /// <summary>Reads forward to the position, which is how a stream that cannot seek would be passed over.</summary>
    /// <exception cref="EndOfStreamException">The stream ends first.</exception>
    public static void AdvanceToPosition(Stream stream, long position)
    {
        Span<byte> chunk = stackalloc byte[AdvanceChunk];
        while (stream.Position < position)
        {
            var wanted = (int)Math.Min(AdvanceChunk, position - stream.Position);
            if (stream.Read(chunk[..wanted]) == 0)
                throw new EndOfStreamException();
        }
    }

    /// <exception cref="EndOfStreamException">The stream ends first.</exception>
    public static void ReadBytes(Stream stream, byte[] buffer, int bytesToRead)
    {
        for (var read = 0; read < bytesToRead; )
        {
            var got = stream.Read(buffer, read, bytesToRead - read);
            if (got == 0)
                throw new EndOfStreamException();
            read += got;
        }
    }

    /// <summary>Reads the block before the position and stays at its start; says true once that is the stream's start.</summary>
    private static bool StepBackAndRead(Stream stream, byte[] buffer, out int length)
    {
        length = (int)Math.Min(buffer.Length, stream.Position);
        stream.Seek(-length, SeekOrigin.Current);
        ReadBytes(stream, buffer, length);
        stream.Seek(-length, SeekOrigin.Current);
        return stream.Position == 0;
    }
}
