namespace Korvane.Publishing.Core;

#pragma warning disable CA1008, CA1027, CA1028, CA1069, CA1700, CA1712
public enum ClientId
{
    Unknown = 0,
    iPhone = 2,
    iPad = 25,
    AndroidPhone = 3,
    AndroidTablet = 13,
    ArmMac = 275,
    Kindle = 24,
    EngineEditor = 458,
    MDS = 495,
}

public enum Platform
{
    Unknown = 0,
    iOS = 1,
    Android = 2,
    Amazon = 3,
    Windows = 4,
    macOS = 5,
    Web = 6,
    Editor = 7,
}

public enum FormFactor
{
    Unknown = 0,
    NoValue = 1,
    Tablet = 2,
    Phone = 3,
    Desktop = 4,
}

public enum PowerMode
{
    Unknown = 0,
    PowerSaver = 1,
    Balanced = 2,
    HighPerformance = 3,
}

public enum BatteryChargingStatus
{
    Unknown = 0,
    Charging = 1,
    Discharging = 2,
}

public enum ThermalState
{
    Unknown = -200,
    Other = -100,
    AndroidNone = 101,
    AndroidLight = 201,
    AndroidModerate = 301,
    AndroidSevere = 601,
    AndroidCritical = 800,
    AndroidEmergency = 901,
    AndroidShutdown = 1001,
    iOSNominal = 102,
    iOSFair = 202,
    iOSSerious = 602,
    iOSCritical = 802,
    MacOSNominal = 103,
    MacOSFair = 203,
    MacOSSerious = 603,
    MacOSCritical = 803,
    WindowsSafe = 104,
    WindowsWarning = 404,
    WindowsCritical = 804,
    WindowsNonRecoverable = 1004,
}

public enum DeviceControllerType
{
    Unknown = 0,
    Touch = 1,
    Mouse = 2,
    Keyboard = 3,
    GameController = 4,
}

public enum GPUArchitecture
{
    Unknown = 0,
    CGA = 1,
    EGA = 2,
    VGA = 3,
    SVGA = 4,
    MDA = 5,
    HGC = 6,
    MCGA = 7,
    A8514 = 8,
    XGA = 9,
    LinearFrameBuffer = 10,
    PC98 = 11,
}

public enum GPUMemoryType
{
    Unknown = 0,
    VRAM = 1,
    DRAM = 2,
    SRAM = 3,
    WRAM = 4,
    EDORAM = 5,
    BurstSynchronousDRAM = 6,
    PipelinedBurstSRAM = 7,
    CDRAM = 8,
    RAM3D = 9,
    SDRAM = 10,
    SGRAM = 11,
}

public enum MemoryType
{
    Unknown = 0,
    Other = 1,
    DRAM = 2,
    SynchronousDRAM = 3,
    CacheDRAM = 4,
    EDO = 5,
    EDRAM = 6,
    VRAM = 7,
    SRAM = 8,
    RAM = 9,
    ROM = 10,
    Flash = 11,
    EEPROM = 12,
    FEPROM = 13,
    EPROM = 14,
    CDRAM = 15,
    RAM3D = 16,
    SDRAM = 17,
    SGRAM = 18,
    RDRAM = 19,
    DDR = 20,
    DDR2 = 21,
    DDR2FBDIMM = 22,
    DDR3 = 24,
    FBD2 = 25,
    DDR4 = 26,
}

[Flags]
public enum MemoryUtilizationCounters
{
    None = 0,
    All = -1,
    VideoUsedMemory = 2,
    VideoReservedMemory = 4,
    TotalReservedMemory = 8,
    TotalUsedMemory = 16,
    ProfilerUsedMemory = 32,
    ProfilerReservedMemory = 64,
    GxfUsedMemory = 128,
    GxfReservedMemory = 256,
    GcUsedMemory = 512,
    GcfReservedMemory = 1024,
    AudioUsedMemory = 2048,
    AudioReservedMemory = 4096,
    SystemUsedMemory = 8192,
}
#pragma warning restore CA1008, CA1027, CA1028, CA1069, CA1700, CA1712
