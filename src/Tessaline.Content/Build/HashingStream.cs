using System.Security.Cryptography;

namespace Tessaline.Content.Build;

/// <summary>
/// Reads a file forward while hashing its first <see cref="HashedLength"/> bytes with SHA-256; the bytes after them
/// are the checksum that <see cref="ChecksumMatches"/> compares with the hash. Reads stop at the hashed part's end.
/// </summary>
internal sealed class HashingStream : Stream
{
    private const int checksum_length = 32;

    private readonly Stream inner;
    private readonly IncrementalHash hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
    private long position;

    public HashingStream(Stream inner, long hashedLength)
    {
        this.inner = inner;
        HashedLength = hashedLength;
    }

    public long HashedLength { get; }

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => HashedLength;

    public override long Position
    {
        get => position;
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        int wanted = (int)Math.Min(buffer.Length, HashedLength - position);
        int read = inner.Read(buffer[..wanted]);
        hash.AppendData(buffer[..read]);
        position += read;
        return read;
    }

    /// <summary>Reads and hashes the rest of the hashed part.</summary>
    public void SkipToEnd()
    {
        var buffer = new byte[1 << 16];
        while (Read(buffer) > 0) { }
    }

    /// <summary>Whether the hashed part has been read to its end and the checksum after it matches the hash.</summary>
    public bool ChecksumMatches()
    {
        if (position != HashedLength) return false;
        Span<byte> stored = stackalloc byte[checksum_length];
        inner.ReadExactly(stored);
        return hash.GetHashAndReset().AsSpan().SequenceEqual(stored);
    }

    public override void Flush() { }
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing) hash.Dispose();
        base.Dispose(disposing);
    }
}
