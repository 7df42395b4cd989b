/*
 * Encodes tightly packed RGBA bytes, top row first, as PNG in memory, then hands the finished
 * bytes to AtomicFile.
 */
using System.Runtime.InteropServices;
using Fandrel.Platform.Storage;
using SkiaSharp;

namespace Fandrel.Desktop.Rendering;

/// <summary>Writes a read-back frame as a PNG file, replacing any earlier file whole.</summary>
static class FrameCapture
{
    public static void SavePng(string path, byte[] rgba, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        // Skia gets a raw address, so the collector must not move the array until encoding ends;
        // image is disposed before the finally unpins it.
        var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            using var image = SKImage.FromPixels(info, handle.AddrOfPinnedObject(), width * 4);
            using var data = image.Encode(SKEncodedImageFormat.Png, 100);
            AtomicFile.WriteAllBytes(path, data.ToArray());
        }
        finally
        {
            handle.Free();
        }
    }
}
