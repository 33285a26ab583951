using AddonCatalogue.Desktop.Window;

namespace AddonCatalogue.Desktop.Tests;

public sealed class IdleCollectorTests
{
    [Fact]
    public void AScene_StillForASecondAfterAllocating_IsFollowedByAFullCollection()
    {
        var idle = new IdleCollector();
        idle.AfterFrame(changeVersion: 1, time: 0);
        GC.KeepAlive(new byte[2 * 1024 * 1024]);
        var before = GC.CollectionCount(GC.MaxGeneration);

        idle.AfterFrame(changeVersion: 1, time: 1.5);

        Assert.True(GC.CollectionCount(GC.MaxGeneration) > before, "no full collection after a still second");
    }
}
