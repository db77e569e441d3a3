/*
 * Checks the store that remembers when an owner last hit a target. The caller keeps a head index
 * per owner, starting at EMPTY, and passes it by reference so that Record and Clear can update it.
 * Lookups need only the owner and target ids. The first test covers separation between owners, the
 * second growth and reuse of freed entries.
 */
namespace Tadwick.Bogwarden.Tests;

public class HitRecordTableTests
{
    [Fact]
    public void Owners_keep_their_own_hits_and_clearing_one_leaves_the_others()
    {
        var table = new HitRecordTable();
        int a = HitRecordTable.EMPTY, b = HitRecordTable.EMPTY;
        Assert.True(table.Record(-1, ref a, 10, 1f));
        Assert.True(table.Record(-1, ref a, 11, 2f));
        Assert.True(table.Record(-2, ref b, 10, 3f));
        // A second hit on the same target moves its time, not the count.
        Assert.False(table.Record(-1, ref a, 10, 4f));
        Assert.Equal(3, table.Count);

        Assert.True(table.TryGetTime(-1, 10, out float time));
        Assert.Equal(4f, time);
        Assert.True(table.TryGetTime(-2, 10, out time));
        Assert.Equal(3f, time);
        Assert.False(table.TryGetTime(-2, 11, out _));

        // Clearing goes through the head alone, which must come back as EMPTY so that the owner
        // can start a new chain.
        table.Clear(ref a);
        Assert.Equal(HitRecordTable.EMPTY, a);
        Assert.False(table.TryGetTime(-1, 10, out _));
        Assert.False(table.TryGetTime(-1, 11, out _));
        Assert.True(table.TryGetTime(-2, 10, out _));
        Assert.Equal(1, table.Count);
    }

    [Fact]
    public void Growing_and_reusing_freed_entries_keep_every_chain_whole()
    {
        // Starts at capacity 1 to force repeated growth: 5 owners times 40 targets give 200
        // entries, and 256 is the first power of two that holds them.
        var table = new HitRecordTable(1);
        var heads = new int[5];
        Array.Fill(heads, HitRecordTable.EMPTY);
        // Interleaved, so each owner's chain runs through entries made before and after each growth.
        for (int target = 0; target < 40; target++)
            for (int owner = 0; owner < heads.Length; owner++)
                table.Record(-owner - 1, ref heads[owner], target, target);
        Assert.Equal(200, table.Count);
        Assert.Equal(256, table.Capacity);

        table.Clear(ref heads[1]);
        table.Clear(ref heads[3]);
        // The two clears free 80 entries and this adds 80, so an unchanged capacity shows that
        // freed entries are reused. Targets from 100 up cannot be confused with owner -2's old
        // ones, 0 to 39.
        for (int target = 100; target < 180; target++) table.Record(-2, ref heads[1], target, target);
        Assert.Equal(256, table.Capacity);

        for (int owner = 0; owner < heads.Length; owner++)
            for (int target = 0; target < 40; target++)
                Assert.Equal(owner != 1 && owner != 3, table.TryGetTime(-owner - 1, target, out _));
        for (int target = 100; target < 180; target++)
        {
            Assert.True(table.TryGetTime(-2, target, out float time));
            Assert.Equal(target, time);
        }
        Assert.Equal(200, table.Count);
    }
}
