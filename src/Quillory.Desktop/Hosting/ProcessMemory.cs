using System.Runtime.InteropServices;

namespace Quillory.Desktop;

/// <summary>Hands what a burst of baking used back to the system; both heaps would keep it otherwise.</summary>
public static partial class ProcessMemory
{
    private const int TrimThresholdOption = -1;
    private const int MapThresholdOption = -3;
    private const int Megabyte = 1 << 20;

    private static bool HasGnuAllocator =>
        OperatingSystem.IsLinux() && !RuntimeInformation.RuntimeIdentifier.Contains("musl");

    /// <summary>
    /// Left alone, the native allocator learns to keep every baking thread's largest pictures for good.
    /// A setting that it refuses only leaves the process larger, so its answer is not needed.
    /// </summary>
    public static void KeepLean()
    {
        if (!HasGnuAllocator)
            return;
        _ = TuneNativeHeap(MapThresholdOption, Megabyte);
        _ = TuneNativeHeap(TrimThresholdOption, 8 * Megabyte);
    }

    /// <summary>
    /// Frees the garbage while the game plays on: the collection runs beside it, and so does the native heap's trim.
    /// Both keep what the holes between live objects hold.
    /// </summary>
    public static void LetGo()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: false);
        if (HasGnuAllocator)
            Task.Run(TrimNativeHeap);
    }

    /// <summary>Hands back all that it can. It stops the game for a moment: only for a screen that stands still.</summary>
    public static void GiveBack()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (HasGnuAllocator)
            TrimNativeHeap();
    }

    // It answers only whether there was anything to hand back.
    private static void TrimNativeHeap() => _ = TrimNativeHeap(0);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int TuneNativeHeap(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int TrimNativeHeap(nuint spare);
}
