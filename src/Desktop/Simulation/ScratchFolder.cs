namespace Quiverline.Desktop.Simulation;

/// <summary>
/// Where the simulator keeps its runs' data folders: in memory when the system offers a memory file
/// system (/dev/shm on Linux), else the temporary folder. Every run writes its save at each new wave,
/// flushed to disk; on a disk those hundred flushes per run cost more wall time than the run's own
/// frames, and runs on many threads queue behind each other at the disk. Nothing there outlives the
/// simulation, so nothing is lost by keeping it in memory.
/// </summary>
internal static class ScratchFolder
{
    private const string MemoryFileSystem = "/dev/shm";

    public static string Root => OperatingSystem.IsLinux() && Directory.Exists(MemoryFileSystem) ? MemoryFileSystem : Path.GetTempPath();
}
