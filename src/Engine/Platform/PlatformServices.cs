using System.Globalization;

namespace AddonCatalogue.Engine.Platform;

/// <summary>What the engine's platform tells and does for components.</summary>
public sealed class PlatformServices
{
    public PlatformLog Log { get; } = new();

    /// <summary>The system language; starts from the process locale, hosts and tests may override it.</summary>
    public SystemLanguage SystemLanguage { get; set; } = SystemLanguages.FromCulture(CultureInfo.CurrentUICulture);

    /// <summary>The language the system reports, before any choice made in the program.</summary>
    public SystemLanguage SystemDefaultLanguage { get; set; } = SystemLanguages.FromCulture(CultureInfo.CurrentUICulture);

    public Preferences Preferences { get; } = new();

    public string ApplicationIdentifier { get; set; } = BuildSettings.ApplicationIdentifier;

    public PlatformKind PlatformKind { get; set; } = PlatformKind.Desktop;

    public Resolution DisplayResolution { get; set; } = new(Canvas.Width, Canvas.Height);

    public IAddressOpener? AddressOpener { get; set; }

    /// <summary>How label text lays out; absent where nothing draws text.</summary>
    public Ui.ITextMeasure? TextMeasure { get; set; }

    public bool QuitRequested { get; private set; }

    public void OpenAddress(string address)
    {
        if (AddressOpener is null)
        {
            Log.Error("No program to open addresses with: " + address);
            return;
        }

        AddressOpener.OpenAddress(address);
    }

    public void Quit() => QuitRequested = true;
}
