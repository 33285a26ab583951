#pragma warning disable IDE0161, IDE0130 // Temporary stand-in for a type of a parallel branch; the merge removes this file.
namespace AddonCatalogue.App.Skins
{
    internal static class SelectMod
    {
        public static int MOD;
        public static int SKIN;

        static SelectMod() => AddonCatalogue.Engine.ProcessState.Register(() => (MOD, SKIN) = (0, 0));
    }
}
