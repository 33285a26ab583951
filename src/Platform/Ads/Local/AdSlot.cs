namespace AddonCatalogue.Platform.Ads.Local;

/// <summary>The one ad of a kind the network holds: its state and the load it waits for.</summary>
internal sealed class AdSlot(string kind, int adType)
{
    public string Kind { get; } = kind;

    public int AdType { get; } = adType;

    public AdSlotState State { get; set; }

    /// <summary>Grows with every load started or dropped, so a stale load's completion is ignored.</summary>
    public int Generation { get; set; }

    public bool AutoCache { get; set; } = true;
}
