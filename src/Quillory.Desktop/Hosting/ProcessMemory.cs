using System.Runtime.InteropServices;

namespace Quillory.Desktop;

/// <summary>Hands what a burst of baking used back to the system; both heaps would keep it otherwise.</summary>
internal static partial class ProcessMemory
{
    public static void GiveBack()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux() && !RuntimeInformation.RuntimeIdentifier.Contains("musl"))
            TrimNativeHeap(0);
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int TrimNativeHeap(nuint spare);
}
