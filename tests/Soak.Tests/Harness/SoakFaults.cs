using System.Globalization;
using AddonCatalogue.Platform.Ads.Local;
using AddonCatalogue.Platform.Consent.Local;

namespace AddonCatalogue.Soak.Tests.Harness;

/// <summary>
/// The launch and fault settings of one run: the start scene, the <c>--ads</c> and <c>--consent</c> texts as a user would
/// type them, the state of the data folder, a packaged file that is missing or damaged, the opener and how
/// slowly reads answer.
/// </summary>
public sealed record SoakFaults
{
    public const string MissingOpenerPath = "/nonexistent/addon-catalogue-opener";

    private static readonly string[] AdsChoices = ["", "", "fill=0", "showfail=1", "silent=1", "fill=0.5", "load=3,video=2"];
    private static readonly string[] ZoneChoices = ["gdpr", "gdpr", "ccpa", "none"];
    private static readonly double[] ReadDelays = [0.05, 0.3, 1, 2.5];
    private static readonly int[] OtherStartScenes = [3, 4, 5, 11, 16, 21, 30];
    private static readonly string[] ConsentFaultChoices = ["", "", "", "fail=0", "fail=1", "fail=2", "fail=3", "fail=9", "silent=1", "formerror=1"];

    public string AdsOptions { get; init; } = string.Empty;

    public string ConsentOptions { get; init; } = "zone=none";

    public DataFolderFault DataFolder { get; init; }

    /// <summary>A packaged file left out of the run's assets folder.</summary>
    public string? MissingAsset { get; init; }

    /// <summary>A packaged file whose bytes are replaced by garbage in the run's assets folder.</summary>
    public string? CorruptAsset { get; init; }

    public OpenerFault Opener { get; init; }

    /// <summary>Seconds every read of a packaged file or address takes to answer (a slow disk); 0 answers within the frame.</summary>
    public double ReadDelay { get; init; }

    /// <summary>The scene the program is launched at (<c>--scene</c>), at every launch of the run.</summary>
    public int StartScene { get; init; }

    public AdsBehaviour Ads => AdsBehaviour.TryParse(AdsOptions, out var value, out var error)
        ? value
        : throw new InvalidOperationException($"--ads {AdsOptions}: {error}");

    public ConsentBehaviour Consent => ConsentBehaviour.TryParse(ConsentOptions, out var value, out var error)
        ? value
        : throw new InvalidOperationException($"--consent {ConsentOptions}: {error}");

    /// <summary>The faults of a seed; the same seed always draws the same ones.</summary>
    public static SoakFaults Draw(Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var consentFault = ConsentFaultChoices[random.Next(ConsentFaultChoices.Length)];
        var zone = "zone=" + ZoneChoices[random.Next(ZoneChoices.Length)];
        var packaged = PackagedAssets.Names;
        var archives = PackagedAssets.Archives;
        return new SoakFaults
        {
            AdsOptions = AdsChoices[random.Next(AdsChoices.Length)],
            ConsentOptions = consentFault.Length == 0 ? zone : zone + "," + consentFault,
            DataFolder = random.NextDouble() < 0.15 ? DataFolderFault.NotWritable : DataFolderFault.None,
            MissingAsset = random.NextDouble() < 0.25 ? packaged[random.Next(packaged.Count)] : null,
            CorruptAsset = random.NextDouble() < 0.15 ? archives[random.Next(archives.Count)] : null,
            Opener = random.Next(5) switch
            {
                0 => OpenerFault.Missing,
                1 => OpenerFault.Refuses,
                _ => OpenerFault.None,
            },
            ReadDelay = random.NextDouble() < 0.4 ? ReadDelays[random.Next(ReadDelays.Length)] : 0,
            StartScene = random.NextDouble() < 0.25 ? OtherStartScenes[random.Next(OtherStartScenes.Length)] : 0,
        };
    }

    /// <summary>The settings as program options and notes, for a failure report.</summary>
    public override string ToString()
    {
        var parts = new List<string>();
        if (StartScene != 0)
        {
            parts.Add("--scene " + StartScene.ToString(CultureInfo.InvariantCulture));
        }

        if (AdsOptions.Length > 0)
        {
            parts.Add("--ads " + AdsOptions);
        }

        parts.Add("--consent " + ConsentOptions);
        parts.Add(Opener switch
        {
            OpenerFault.Missing => "--opener " + MissingOpenerPath,
            OpenerFault.Refuses => "--opener a recording one that refuses",
            _ => "--opener a recording one",
        });
        if (DataFolder != DataFolderFault.None)
        {
            parts.Add("data folder: " + DataFolder.ToString().ToLower(CultureInfo.InvariantCulture));
        }

        if (ReadDelay > 0)
        {
            parts.Add(string.Create(CultureInfo.InvariantCulture, $"reads take {ReadDelay} s"));
        }

        if (MissingAsset is not null)
        {
            parts.Add("missing: " + MissingAsset);
        }

        if (CorruptAsset is not null && CorruptAsset != MissingAsset)
        {
            parts.Add("corrupt: " + CorruptAsset);
        }

        return string.Join(" ", parts);
    }
}
