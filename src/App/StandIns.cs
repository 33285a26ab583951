#pragma warning disable IDE0161, IDE0130, CS8981 // Temporary stand-ins for types of parallel branches; the merge removes this file.
namespace AddonCatalogue.App.Catalogue
{
    internal static class morxentolnedfor
    {
        public static readonly string FileName1 = "dfxefcrat.mcaddon";
        public static readonly string FileName2 = "Sedivv.mcaddon";
        public static readonly string FileName3 = "Tbdsamonst.mcaddon";
        public static readonly string FileName4 = "Bigglassmo.mcpack";
    }
}

namespace AddonCatalogue.App.Skins
{
    internal static class SelectMod
    {
        public static int MOD;

        static SelectMod() => AddonCatalogue.Engine.ProcessState.Register(() => MOD = 0);
    }
}
