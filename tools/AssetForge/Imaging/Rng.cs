namespace AddonCatalogue.AssetForge.Imaging;

/// <summary>Small seeded generator (xorshift32) so every run paints the same speckles.</summary>
internal sealed class Rng(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    public uint Next()
    {
        var x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }

    /// <summary>0 &lt;= result &lt; max.</summary>
    public int Below(int max) => (int)(Next() % (uint)max);

    public int Between(int min, int maxExclusive) => min + Below(maxExclusive - min);

    public bool Chance(int percent) => Below(100) < percent;
}
