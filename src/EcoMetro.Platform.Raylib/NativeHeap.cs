using System.Runtime.InteropServices;

namespace EcoMetro.Platform.Raylib;

/// <summary>
/// The C allocator behind raylib and the GL driver. glibc gives a block of 1 MB or more pages of its
/// own only until the first such block is freed; then it raises that bar to the freed block's size
/// (a decoded 9 MB picture), and every texture after it lives in the heap, whose freed pages the
/// process keeps. A fixed bar hands a scene's freed images back to the system.
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThresholdOption = -1, MmapThresholdOption = -3;
    private const int OwnPagesFrom = 1 << 20;
    // A fixed bar also fixes when the heap's free top is handed back; frames take and free a few MB there.
    private const int KeptFreeTop = 8 << 20;

    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            SetOption(MmapThresholdOption, OwnPagesFrom);
            SetOption(TrimThresholdOption, KeptFreeTop);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library keeps its own policy.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
