using System.Runtime.InteropServices;

namespace Furrow.Engine.Raylib.Rendering;

/// <summary>
/// Keeps the C heap's freed memory in the process. A software renderer (Mesa's llvmpipe) allocates
/// its vertex and binning buffers afresh every frame; by default the C library on Linux hands big
/// blocks straight back to the system and takes them again on the next frame, so every frame pays
/// for fresh zeroed pages: about a third of the drawing thread's time at 1280x720. With large
/// blocks kept in the heap and its top not trimmed, the pages are reused from frame to frame.
/// Only the GNU C library has these settings; elsewhere this does nothing.
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int TopPad = -2;
    private const int MmapThreshold = -3;

    /// <summary>Blocks up to this size come from the heap rather than their own mapping (the library's largest allowed).</summary>
    private const int LargestHeapBlock = 32 << 20;

    /// <summary>Freed memory the heap keeps before it gives any back.</summary>
    private const int KeptFreeBytes = 512 << 20;

    /// <summary>Memory the heap takes beyond each request when it grows, so it grows rarely.</summary>
    private const int GrowthPad = 16 << 20;

    /// <summary>Applies the settings; returns false where the C library has none (not Linux, or not the GNU library).</summary>
    public static bool KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return mallopt(MmapThreshold, LargestHeapBlock) == 1
                & mallopt(TrimThreshold, KeptFreeBytes) == 1
                & mallopt(TopPad, GrowthPad) == 1;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int param, int value);
}
