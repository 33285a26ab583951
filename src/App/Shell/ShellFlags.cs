using AddonCatalogue.App.Catalogue;
using AddonCatalogue.Engine;

namespace AddonCatalogue.App.Shell;

/// <summary>
/// The process's state behind the shell's fixed statics (<see cref="MainController.ads"/>,
/// <see cref="MainController.interIsShow"/>, ...), in one place; a fresh process starts with a new one.
/// </summary>
internal sealed class ShellFlags
{
    static ShellFlags() => ProcessState.Register(() => Process = new ShellFlags());

    public static ShellFlags Process { get; private set; } = new();

    /// <summary>The ad network's application key; never to be logged.</summary>
    public string AppKey { get; set; } = CatalogueTexts.AdNetworkKey;

    /// <summary>The ad alternation's turn: the next gated action waits for an interstitial.</summary>
    public bool Gated { get; set; }

    /// <summary>The interstitial has been shown or could not be: a waiting move may go on.</summary>
    public bool InterstitialOver { get; set; }

    /// <summary>A download waits on the gate for its rewarded video.</summary>
    public bool DownloadWaits { get; set; }

    /// <summary>No progress run has finished since start-up or the last run: a download goes to the gate.</summary>
    public bool DownloadToGate { get; set; }

    /// <summary>Declared with the others and set back with them; nothing reads it.</summary>
    public bool A { get; set; }
}
