namespace Quillory.Engine.Storage;

/// <summary>A read-only window onto part of another stream, such as one entry inside an archive.</summary>
public sealed class ReadOnlyStream : Stream
{
    private readonly long offset;
    private readonly bool leaveOpen;
    private long? length;
    private Stream? actualStream;
    private long position;

    /// <summary>A window from the stream's start to its end.</summary>
    public ReadOnlyStream(Stream superStream, bool leaveOpen)
    {
        ArgumentNullException.ThrowIfNull(superStream);
        (actualStream, this.leaveOpen) = (superStream, leaveOpen);
    }

    public ReadOnlyStream(Stream superStream, long offset, long length, bool leaveOpen)
        : this(superStream, leaveOpen)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(offset);
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        (this.offset, position, this.length) = (offset, offset, length);
    }

    public override bool CanRead => Actual.CanRead;

    public override bool CanSeek => Actual.CanSeek;

    public override bool CanWrite => false;

    public override long Length => length ??= Actual.Length - offset;

    /// <summary>Where it stands inside the window. Only <see cref="Seek"/> moves it.</summary>
    public override long Position
    {
        get => position - (actualStream is null ? throw Disposed() : offset);
        set => throw new NotSupportedException();
    }

    private Stream Actual => actualStream ?? throw Disposed();

    /// <summary>Reads up to the window's end; at or beyond it, nothing.</summary>
    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        var stream = Actual;
        if (!stream.CanRead)
            throw new NotSupportedException();
        if (stream.Position != position)
            stream.Seek(position, SeekOrigin.Begin);
        var wanted = length is { } windowLength
            ? (int)Math.Clamp(offset + windowLength - position, 0, buffer.Length)
            : buffer.Length;
        var read = stream.Read(buffer[..wanted]);
        position += read;
        return read;
    }

    /// <summary>Moves within the window; a place beyond its end is allowed, and reads nothing there.</summary>
    public override long Seek(long offset, SeekOrigin origin)
    {
        var stream = Actual;
        var inWindow = origin switch
        {
            SeekOrigin.Begin => offset,
            SeekOrigin.Current => Position + offset,
            _ => Length + offset,
        };
        position = stream.Seek(this.offset + inWindow, SeekOrigin.Begin);
        return position - this.offset;
    }

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override void Flush() => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing && actualStream is not null)
        {
            if (!leaveOpen)
                actualStream.Dispose();
            actualStream = null;
        }
        base.Dispose(disposing);
    }

    private ObjectDisposedException Disposed() => new(GetType().Name);
}
