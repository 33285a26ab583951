namespace AddonCatalogue.Desktop.Window;

/// <summary>
/// Collects garbage, managed and native, once the scene has stood still for a second after at
/// least a megabyte was allocated: the user is reading then, so the few milliseconds go unseen,
/// and the memory of the screens left behind goes back to the system at once instead of piling up
/// until the runtime's own (large) allocation budget runs out; the collection is the aggressive
/// kind, which also hands back the collector's emptied regions. Linux only: that is where it was
/// measured.
/// </summary>
internal sealed class IdleCollector
{
    private const double StillSeconds = 1;
    private const long AllocatedBytes = 1024 * 1024;

    private long version = -1;
    private double changedAt;
    private long collectedAt;

    /// <summary>After every frame: the scene's change version and the clock's time.</summary>
    public void AfterFrame(long changeVersion, double time)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        if (changeVersion != version)
        {
            version = changeVersion;
            changedAt = time;
            return;
        }

        if (time - changedAt >= StillSeconds && GC.GetTotalAllocatedBytes() - collectedAt >= AllocatedBytes)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.Trim();
            collectedAt = GC.GetTotalAllocatedBytes();
        }
    }
}
