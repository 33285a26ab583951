using AddonCatalogue.App.Delivery;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Ads.Local;
using AddonCatalogue.Soak.Tests.Harness;

namespace AddonCatalogue.Soak.Tests.Matrix;

/// <summary>
/// One launch under one fault, driven the way a user goes through the screens, with the soak's
/// invariants checked all along and the time of every log line kept.
/// </summary>
public sealed class MatrixRun : IDisposable
{
    private readonly SoakRun run;
    private readonly List<(double Time, string Line)> lines = [];

    public MatrixRun(SoakFaults faults, string? fullDiskMount = null)
    {
        run = new SoakRun(faults, fullDiskMount, keepLogLines: null);
        lines.AddRange(run.Log.Lines.Select(line => (0.0, line)));
        run.Log.LineWritten += line => lines.Add((run.Runtime.Clock.Time, line));
    }

    public SoakWorld World => run.World;

    public Runtime Runtime => run.Runtime;

    public LocalAdNetwork Ads => run.Layers.Ads;

    public double Time => Runtime.Clock.Time;

    /// <summary>The one visible panel of s1..s14 (the soak checks there is exactly one).</summary>
    public string? Panel => Controller?.Children.FirstOrDefault(n => n.Name.StartsWith('s') && n.ActiveInHierarchy && int.TryParse(n.Name[1..], out _))?.Name;

    public string? ScreenAd => Ads.ScreenAd?.Name;

    public IEnumerable<string> Log => lines.Select(l => l.Line);

    private Node? Controller => Runtime.CurrentSceneIndex == 2 ? Runtime.SceneRoot?.Find("controller") : null;

    public void Do(string script) => run.Script(script);

    /// <summary>An action that is no script line: a relaunch, a kill.</summary>
    public void Execute(SoakAction action) => run.Execute(action);

    /// <summary>The time the first log line starting with <paramref name="prefix"/> was written.</summary>
    public double LoggedAt(string prefix)
    {
        var found = lines.FirstOrDefault(l => l.Line.StartsWith(prefix, StringComparison.Ordinal));
        Assert.True(found.Line is not null, $"no log line starts with \"{prefix}\"; the log:\n{string.Join("\n", Log)}");
        return found.Time;
    }

    public bool Logged(string prefix) => lines.Any(l => l.Line.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>Runs frames until the condition holds; the time it did.</summary>
    public double Until(Func<bool> condition, double maxSeconds, string what)
    {
        var end = Time + maxSeconds;
        while (!condition())
        {
            Assert.True(Time < end, $"{what} did not happen within {maxSeconds} s (panel {Panel ?? "none"}, time {Time:0.00} s)");
            run.RunFrame();
        }

        return Time;
    }

    public double Home() => Until(() => Panel == "s2", 60, "reaching the home panel");

    /// <summary>A press that moves between panels; an interstitial it brings up is closed after a moment.</summary>
    public void Move(string button)
    {
        Do("click " + button);
        Do("wait 0.3");
        if (ScreenAd == LocalAdNetwork.InterstitialNodeName)
        {
            Do("click ad-close\nwait 0.3");
        }
    }

    /// <summary>Starts a rewarded video with the button and, when one plays, watches it to its end and closes it.</summary>
    public void WatchVideo(string button)
    {
        Do("click " + button);
        Do("wait 0.3");
        if (ScreenAd == LocalAdNetwork.RewardedVideoNodeName)
        {
            Do($"wait {Ads.Behaviour.VideoSeconds + 0.5}\nclick ad-close\nwait 0.3");
        }
    }

    /// <summary>Home, add-on 1, download, the gate's video, the progress bar until the install button is back.</summary>
    public void ToInstall()
    {
        Home();
        Move("home-addons");
        Move("addon-1");
        Do("click download");
        Assert.Equal("s14", Panel);
        WatchVideo("watch-video");
        Assert.Equal("s11", Panel);
        Until(() => Runtime.SceneRoot!.Require("controller/s11/btnInstall").ActiveSelf, 10, "the install button coming back");
    }

    /// <summary>
    /// The install button on s11: pressed when the scene binds it; until then its handler
    /// (down.OpenFile1) is called as the button will call it.
    /// </summary>
    public void Install()
    {
        var button = Runtime.SceneRoot!.Require("controller/s11/btnInstall").RequireComponent<Button>();
        if (button.Handlers.Count > 0)
        {
            Do("click s11/btnInstall");
        }
        else
        {
            var controller = Controller!;
            var handOff = controller.SelfAndDescendants().Select(n => n.GetComponent<down>()).OfType<down>().FirstOrDefault()
                ?? controller.AddComponent<down>();
            Runtime.Post(handOff.OpenFile1);
            run.RunFrame();
        }

        Do("wait 1");
    }

    /// <summary>Home, skins, skin n, its rewarded save.</summary>
    public void SaveSkinWithVideo(int skin)
    {
        Home();
        Move("home-skins");
        Move($"skin-{skin}");
        Assert.Equal($"s{skin + 3}", Panel);
        WatchVideo("save-video");
    }

    /// <summary>The visible text of the main scene's toast, or null while it is down.</summary>
    public string? Toast => Controller?.Find("toast") is { ActiveInHierarchy: true } toast ? toast.GetComponent<Label>()?.Text : null;

    public void Dispose() => run.Dispose();
}
