using System.Runtime.InteropServices;

namespace Tablorn.Engine.Hosting;

/// <summary>The C library's allocator, from which every decoded picture comes.</summary>
public static class NativeHeap
{
    private const int MapThresholdOption = -3;
    private const int MaxArenasOption = -8;
    private const int LargeBlockBytes = 2 << 20;
    private const int Arenas = 2;

    private delegate int SetOption(int option, int value);

    /// <summary>
    /// Has large blocks go back to the system when they are freed. Left alone, the allocator on Linux keeps for each
    /// worker thread as much as the largest picture that it ever decoded.
    /// </summary>
    public static void ReturnFreedMemory()
    {
        if (!NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var address))
            return;

        var set = Marshal.GetDelegateForFunctionPointer<SetOption>(address);
        set(MapThresholdOption, LargeBlockBytes);
        set(MaxArenasOption, Arenas);
    }
}
