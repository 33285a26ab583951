using AddonCatalogue.App.Catalogue;
using AddonCatalogue.Desktop.Scripting;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Ads;
using AddonCatalogue.Platform.Ads.Local;

namespace AddonCatalogue.Soak.Tests.Harness;

/// <summary>
/// Draws the next user action from what the screen offers now: a press on a button a finger
/// can reach (its centre hits that button, not something above it), the Back key (now and then
/// until home), a drag on a scrollable area, a wait, a change of the system language, now and
/// then a relaunch, a kill, a damaged state file, another picture under a skin's album name or
/// a second instance on the same folders.
/// </summary>
internal sealed class ActionPicker(Random random)
{
    public static readonly string[] Languages = ["en", "ru", "es", "pt", "ar", "de"];

    /// <summary>Skins 1..5 have their pages on s4..s8.</summary>
    private const int SkinPages = 5;

    /// <summary>The buttons on the way to an install or a save, which a user who came for one presses more often than the rest.</summary>
    private static readonly HashSet<string> Forward =
    [
        "home-addons", "addon-1", "addon-2", "addon-3", "addon-4", "download", "watch-video", "btnInstall", "install",
        "home-skins", "skin-1", "skin-2", "skin-3", "skin-4", "skin-5", "save", "save-video",
    ];

    public SoakAction Next(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);

        // Most users watch a rewarded video to its end.
        if (runtime.Services.Get<IAdNetwork>() is LocalAdNetwork { ScreenAd.Name: LocalAdNetwork.RewardedVideoNodeName } && random.NextDouble() < 0.75)
        {
            return new SoakAction.Wait(Math.Round(1 + (random.NextDouble() * 5), 2));
        }

        var roll = random.NextDouble();
        if (roll < 0.58 && PickForward(ReachableButtons(runtime)) is { } button)
        {
            return new SoakAction.Click(button.Path);
        }

        if (roll < 0.78)
        {
            // Mostly short waits, some long enough for the shell's time-outs and the videos.
            var seconds = random.NextDouble() < 0.6 ? 0.05 + (random.NextDouble() * 0.95) : 1 + (random.NextDouble() * 11);
            return new SoakAction.Wait(Math.Round(seconds, 2));
        }

        if (roll < 0.86)
        {
            return new SoakAction.Back();
        }

        if (roll < 0.88)
        {
            return new SoakAction.BackToHome();
        }

        if (roll < 0.93 && Pick(ReachableDragAreas(runtime)) is { } area)
        {
            var events = random.Next(1, 9);
            return new SoakAction.Drag(area.Path, random.Next(-300, 301), random.Next(-1200, 1201), events);
        }

        if (roll < 0.97)
        {
            return new SoakAction.Language(Languages[random.Next(Languages.Length)]);
        }

        return roll switch
        {
            < 0.974 => new SoakAction.Kill(PackagedAssets.Archives[random.Next(PackagedAssets.Archives.Count)]),
            < 0.984 => new SoakAction.DamageState(StateDamage.Kinds[random.Next(StateDamage.Kinds.Count)]),
            < 0.99 => new SoakAction.ForeignPicture(SkinFileOnScreen(runtime) ?? CatalogueTexts.SkinFiles[random.Next(CatalogueTexts.SkinFiles.Count)]),
            < 0.992 => new SoakAction.SecondInstance(),
            _ => new SoakAction.Relaunch(),
        };
    }

    /// <summary>The album name of the skin whose page is up, which the user may save next; null on other screens.</summary>
    private static string? SkinFileOnScreen(Runtime runtime)
    {
        var controller = runtime.SceneRoot?.Find("controller");
        for (var skin = 1; skin <= SkinPages; skin++)
        {
            if (controller?.Find("s" + (skin + 3)) is { ActiveSelf: true })
            {
                return CatalogueTexts.SkinFile(skin);
            }
        }

        return null;
    }

    /// <summary>Visible, clickable buttons whose centre a press would land on.</summary>
    public static List<Node> ReachableButtons(Runtime runtime) =>
        NodeFinder.AllNodes(runtime)
            .Where(n => n.GetComponent<Button>() is { IsActiveAndEnabled: true, Interactable: true }
                && Nearest(runtime.HitTest(n.CanvasRect.Center), m => m.GetComponent<Button>() is not null) == n)
            .ToList();

    /// <summary>Visible nodes with drag handlers that a drag from their centre would reach.</summary>
    public static List<Node> ReachableDragAreas(Runtime runtime) =>
        NodeFinder.AllNodes(runtime)
            .Where(n => n.ActiveInHierarchy && HasDragHandler(n) && Nearest(runtime.HitTest(n.CanvasRect.Center), HasDragHandler) == n)
            .ToList();

    private static bool HasDragHandler(Node n) =>
        n.Components.Any(c => c is IBeginDragHandler or IDragHandler or IEndDragHandler);

    private static Node? Nearest(Node? from, Func<Node, bool> match)
    {
        for (var n = from; n is not null; n = n.Parent)
        {
            if (match(n))
            {
                return n;
            }
        }

        return null;
    }

    private Node? Pick(List<Node> nodes) => nodes.Count == 0 ? null : nodes[random.Next(nodes.Count)];

    /// <summary>A button at random, those on the way forward six times as likely as the rest.</summary>
    private Node? PickForward(List<Node> nodes)
    {
        var total = nodes.Sum(Weight);
        var at = random.Next(1, total + 1);
        foreach (var node in nodes)
        {
            at -= Weight(node);
            if (at <= 0)
            {
                return node;
            }
        }

        return null;
    }

    private static int Weight(Node node) => Forward.Contains(node.Name) ? 6 : 1;
}
