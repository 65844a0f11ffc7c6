using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Lanternmarch.Engine;

/// <summary>
/// Asks the processor to start loading an object's memory ahead of its use. A loop over a crowd's renderers, scattered
/// about the heap, otherwise waits on memory for each in turn.
/// </summary>
internal static class Prefetch
{
    private const int Line = 64;

    /// <summary>
    /// The object's first three cache lines: a renderer's or a transform's fields reach past the second, a class's own
    /// coming after its bases'.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Object(object? target)
    {
        if (!Sse.IsSupported || target is null)
            return;

        // Only a hint: an address that the collector has since moved costs nothing but the wasted load.
        var address = (byte*)Unsafe.As<object, nint>(ref target);
        Sse.Prefetch0(address);
        Sse.Prefetch0(address + Line);
        Sse.Prefetch0(address + 2 * Line);
    }
}
