using System.Buffers.Binary;
using System.IO.Compression;

namespace Korvane.Publishing.Core;

/// <summary>Gzip of byte arrays; a failure hands back the input itself.</summary>
public static class ByteArrayExt
{
    const int MinimumStreamLength = 18;

    public static byte[] GzipCompress(this byte[] bytes)
    {
        try
        {
            using var output = new MemoryStream();
            using (var gzip = new GZipStream(output, CompressionLevel.Fastest, leaveOpen: true))
                gzip.Write(bytes, 0, bytes.Length);
            return output.ToArray();
        }
        catch (Exception)
        {
            return bytes;
        }
    }

    /// <summary>Input that is not gzip, or a stream cut short, comes back unchanged.</summary>
    public static byte[] GzipDecompress(this byte[] bytes)
    {
        try
        {
            using var input = new MemoryStream(bytes);
            using var gzip = new GZipStream(input, CompressionMode.Decompress);
            using var output = new MemoryStream();
            gzip.CopyTo(output);
            return (output.Length & uint.MaxValue) == RecordedLength(bytes) ? output.ToArray() : bytes;
        }
        catch (Exception)
        {
            return bytes;
        }
    }

    /// <summary>The uncompressed length that a whole gzip stream records in its last four bytes (modulo 2^32).</summary>
    static long RecordedLength(byte[] bytes) =>
        bytes.Length < MinimumStreamLength ? -1 : BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(bytes.Length - 4));
}
