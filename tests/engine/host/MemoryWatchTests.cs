/*
 * Checks when MemoryWatch raises its static LowMemory event and what a look costs. Loads go
 * straight to Observe with a high mark, while LookAt is driven with rising numbers and judged by
 * the bytes the thread allocates. Handlers on the static event would outlive a test, so they are
 * taken off again.
 */
namespace Lanternmarch.Engine.Tests.Host;

public sealed class MemoryWatchTests : EngineTest
{
    /// <summary>
    /// Reaching the mark is enough, and the load must fall below it before a second warning: 120,
    /// 99, 120 warns twice, but 120, 130, 100 once.
    /// </summary>
    [Theory]
    // Load in the order it is seen, against a high mark of 100.
    [InlineData(new long[] { 40, 99 }, 0)]
    [InlineData(new long[] { 100 }, 1)]
    [InlineData(new long[] { 120, 130, 100 }, 1)]
    [InlineData(new long[] { 120, 99, 120 }, 2)]
    public void Memory_running_short_is_told_once_each_time_the_load_climbs_to_the_high_mark(long[] loads, int told)
    {
        var warnings = 0;
        void Count() => warnings++;
        MemoryWatch.LowMemory += Count;
        try
        {
            foreach (var load in loads)
                MemoryWatch.Observe(load, 100);
        }
        finally
        {
            MemoryWatch.LowMemory -= Count;
        }

        Assert.Equal(told, warnings);
    }

    [Fact]
    public void A_machine_that_gives_no_high_mark_is_never_short()
    {
        var warnings = 0;
        void Count() => warnings++;
        MemoryWatch.LowMemory += Count;
        // A mark of 0 means that none is known, so even this huge load raises nothing.
        MemoryWatch.Observe(1L << 40, 0);
        MemoryWatch.LowMemory -= Count;

        Assert.Equal(0, warnings);
    }

    [Fact]
    public void Looks_between_collections_read_nothing_and_allocate_nothing()
    {
        // Other tests allocate beside this one, and a collection that they bring on between two looks rightly makes
        // the second look read: such a try is made again.
        long quiet = -1;
        for (var attempt = 0; attempt < 20 && quiet < 0; attempt++)
        {
            GC.Collect();
            var collections = GC.CollectionCount(0);
            MemoryWatch.LookAt(1000 + 100 * attempt);
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            MemoryWatch.LookAt(1010 + 100 * attempt);
            MemoryWatch.LookAt(1020 + 100 * attempt);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
            // quiet stays -1 if a collection disturbs all twenty tries, and the test then fails
            // rather than passing unmeasured.
            if (GC.CollectionCount(0) == collections)
                quiet = bytes;
        }

        GC.Collect();
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Above 2920, the largest number the loop can pass.
        MemoryWatch.LookAt(9000);
        var afterCollection = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, quiet);
        Assert.True(afterCollection > 0, "a look after a collection reads the collector's figures");
    }
}
