/*
 * Serves a byte array in small pieces, so that tests can show a reader copes with reads that
 * return less than it asked for. Read advances a private position through the array, and the
 * members for seeking, measuring and writing throw, in keeping with CanSeek and CanWrite.
 */
namespace PippetMuseum.Game.Tests.Questions;

/// <summary>A read-only stream that hands out at most a few bytes per read, as a slow pipe or socket would.</summary>
public sealed class TrickleStream(byte[] bytes, int bytesPerRead) : Stream
{
    private int _position;

    public override int Read(byte[] buffer, int offset, int count)
    {
        // The smallest of three limits wins. Ten bytes at four per read come out as 4, 4, 2 and
        // then 0, which tells the reader the stream has ended. bytesPerRead must therefore be
        // positive, since zero would look like the end at once.
        var length = Math.Min(Math.Min(count, bytesPerRead), bytes.Length - _position);
        Array.Copy(bytes, _position, buffer, offset, length);
        _position += length;
        return length;
    }

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
    public override void Flush() { }
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
