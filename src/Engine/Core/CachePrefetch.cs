using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Quiverline.Engine;

/// <summary>
/// Asks the processor to start loading an object into the cache ahead of its use. PERF: the passes
/// over thousands of bodies and colliders follow one reference per item to objects spread over the
/// heap; once they no longer fit the caches each item waited for its own load, one after another.
/// Started a few items ahead, the loads overlap. Only a hint: it never faults and changes nothing.
/// </summary>
internal static class CachePrefetch
{
    /// <summary>The first three cache lines of <paramref name="target"/>: a transform's or a collider's fields, header included.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Object(object target)
    {
        if (!Sse.IsSupported) return;
        byte* address = *(byte**)Unsafe.AsPointer(ref target);
        Sse.Prefetch0(address);
        Sse.Prefetch0(address + 64);
        Sse.Prefetch0(address + 128);
    }
}
