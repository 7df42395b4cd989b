using System.IO.Compression;

namespace Korvane.Publishing.Core;

/// <summary>Gzip of byte arrays; a failure hands back the input itself.</summary>
public static class ByteArrayExt
{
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

    public static byte[] GzipDecompress(this byte[] bytes)
    {
        try
        {
            using var input = new MemoryStream(bytes);
            using var gzip = new GZipStream(input, CompressionMode.Decompress);
            using var output = new MemoryStream();
            gzip.CopyTo(output);
            return output.ToArray();
        }
        catch (Exception)
        {
            return bytes;
        }
    }
}
