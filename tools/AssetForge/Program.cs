namespace AddonCatalogue.AssetForge;

internal static class Program
{
    private static int Main() => 0;
}
