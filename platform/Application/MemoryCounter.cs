namespace Fandrel.Platform.Application;

/// <summary>A memory counter of the running game.</summary>
public enum MemoryCounter
{
    /// <summary>Graphics memory in use by the renderer's textures and buffers.</summary>
    VideoUsed,
    /// <summary>Graphics memory the renderer has set aside.</summary>
    VideoReserved,
    /// <summary>All memory the process has reserved (its virtual size).</summary>
    TotalReserved,
    /// <summary>All memory the process uses (its resident set).</summary>
    TotalUsed,
    /// <summary>Memory used by profiling; none.</summary>
    ProfilerUsed,
    /// <summary>Memory reserved for profiling; none.</summary>
    ProfilerReserved,
    /// <summary>Graphics resources as the renderer counts them.</summary>
    GfxUsed,
    /// <summary>Graphics resources the renderer has set aside.</summary>
    GfxReserved,
    /// <summary>The managed heap in use.</summary>
    GcUsed,
    /// <summary>The managed heap the runtime has committed.</summary>
    GcReserved,
    /// <summary>Sound clips and mixing buffers in use.</summary>
    AudioUsed,
    /// <summary>Sound memory set aside.</summary>
    AudioReserved,
    /// <summary>Memory the operating system counts against the process (its private bytes).</summary>
    SystemUsed,
}
