using System.Runtime.InteropServices;

namespace LaneLeap.Engine.Raylib;

/// <summary>
/// A software GL (Mesa's llvmpipe here) grows the C heap of the drawing thread by several megabytes the first time a full
/// game scene is drawn (vertex and binning buffers), and the kernel then fills each new page on first
/// touch: ~1,800 page faults, several milliseconds in the frame after the switch to the game scene.
/// So once the game's meshes are uploaded (their copies in the driver take the heap touched before),
/// the heap is grown and touched a few megabytes a frame, then freed, and the C library is told to
/// keep it: the driver's later allocations come from pages already there. Linux's C library only;
/// elsewhere, or when it refuses, nothing changes.
/// </summary>
internal sealed partial class NativeHeapWarmUp
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    // Above what the game scene's first frames take, below what a player would notice in memory.
    private const int Bytes = 16 << 20;
    private const int ChunkBytes = 64 << 10;
    // ~4 ms of page faults a frame here: 16 MB at once took one start-up frame 17 ms.
    private const int ChunksPerStep = (4 << 20) / ChunkBytes;

    // Made as the window opens, so the steps allocate nothing.
    private readonly nint[] _chunks = new nint[Bytes / ChunkBytes];
    private int _touched = -1;

    /// <summary>True once the heap is grown, or when it cannot be.</summary>
    public bool Done { get; private set; }

    /// <summary>Call on the thread that draws (each thread has a heap of its own), once a frame until <see cref="Done"/>.</summary>
    public unsafe void Step()
    {
        if (Done) return;
        if (_touched < 0 && !KeepHeap())
        {
            Done = true;
            return;
        }
        int end = Math.Min(Math.Max(_touched, 0) + ChunksPerStep, _chunks.Length);
        for (int i = Math.Max(_touched, 0); i < end; i++)
        {
            void* chunk = NativeMemory.Alloc(ChunkBytes);
            NativeMemory.Clear(chunk, ChunkBytes);
            _chunks[i] = (nint)chunk;
        }
        _touched = end;
        if (_touched < _chunks.Length) return;
        // Only once all are taken: freed earlier, each step would take the same pages again.
        foreach (nint chunk in _chunks) NativeMemory.Free((void*)chunk);
        Done = true;
    }

    // Large blocks from the heap rather than fresh mappings, and a freed heap kept rather than handed back.
    private static bool KeepHeap()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return MallocOption(MmapThreshold, 2 * Bytes) != 0 && MallocOption(TrimThreshold, 4 * Bytes) != 0;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallocOption(int option, int value);
}
