using System.Globalization;
using AddonCatalogue.App.Catalogue;

namespace AddonCatalogue.App.Delivery;

/// <summary>
/// The timed run of the install screens. The counter and its product stay 32-bit floats:
/// in that arithmetic the run has exactly 100 ticks and its label ends at 100%.
/// </summary>
internal static class ProgressCounter
{
    internal const float Start = 0.01f;
    internal const float Step = 0.01f;
    internal const float End = 1f;
    internal const double TickSeconds = 0.05;

    internal static string Percent(float counter)
    {
        float percent = counter * 100f;
        return string.Format(CultureInfo.InvariantCulture, "{0:0}%", percent);
    }

    internal static string InstallCaption(CatalogueLanguage language) => language switch
    {
        CatalogueLanguage.Russian => "Установить",
        CatalogueLanguage.Spanish => "Instalar",
        CatalogueLanguage.Portuguese => "Instale",
        CatalogueLanguage.Arabic => "تثبيت",
        _ => "Install",
    };
}
