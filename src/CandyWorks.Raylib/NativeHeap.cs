using System.Runtime.InteropServices;

namespace CandyWorks.Raylib;

/// <summary>
/// The C heap's policy for the process. Under glibc a freed block of a few hundred kilobytes (a texture under
/// software GL, a decoded picture) raises the size from which blocks get pages of their own, so later ones come
/// from the shared heap and their memory is kept after they are freed; a fixed threshold hands it back.
/// </summary>
public static partial class NativeHeap
{
    const int MmapThreshold = -3, TrimThreshold = -1;

    /// <summary>Blocks from this size get pages of their own, returned when freed.</summary>
    public const int OwnPagesFrom = 64 * 1024;

    /// <summary>Sets the policy; true where it took (Linux with glibc), false elsewhere.</summary>
    public static bool ReturnFreedMemory()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return mallopt(MmapThreshold, OwnPagesFrom) == 1 & mallopt(TrimThreshold, 2 * OwnPagesFrom) == 1;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return false; // another C library (musl): its own policy stands
        }
    }

    /// <summary>Hands the C heap's free pages back to the system (Linux with glibc; elsewhere nothing).</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
