using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Skins;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Files;
using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.App.Previews;

/// <summary>
/// The add-on page's strip of what the selected add-on adds, read from its packaged archive when
/// the page is shown (once per archive while the scene lives): one entry <c>subject-n</c> per
/// creature or block, drawn small and still; a tap shows it turning in the preview. An archive
/// that cannot be read leaves the preview's placeholder and one log line, and no entries.
/// </summary>
public sealed class AddonPreviewStrip : Component
{
    /// <summary>Degrees an entry's still model is turned, so that its side shows as well as its front.</summary>
    public const float EntryAngle = 30;

    private readonly Dictionary<string, Read> read = new(StringComparer.Ordinal);
    private readonly List<Node> entries = [];
    private int generation;

    public required ModelPreview Preview { get; init; }

    /// <summary>The strip's own node; its entries are its children, laid out left to right.</summary>
    public required Node Strip { get; init; }

    /// <summary>Makes an entry button on the strip; the layout's look comes from the screen.</summary>
    public required Func<Node, string, Rect, Button> MakeEntry { get; init; }

    public required WalkToggle Walk { get; init; }

    /// <summary>What the strip offers now, in its order.</summary>
    public IReadOnlyList<PreviewSubject> Subjects { get; private set; } = [];

    public int Picked { get; private set; } = -1;

    protected override void OnActivated()
    {
        if (CatalogueTexts.Addon(SelectMod.MOD) is not { } addon)
        {
            return;
        }

        var mine = ++generation;
        Clear();
        if (read.TryGetValue(addon.FileName, out var known))
        {
            Fill(addon.FileName, known);
            return;
        }

        if (Runtime.Services.Find<IFileSystem>() is not { } files)
        {
            Preview.Fail(addon.FileName, PreviewTexts.NoFiles);
            Walk.Node!.SetActive(false);
            return;
        }

        var path = files.Combine(files.PackagedAssetsPath, addon.FileName);
        var runtime = Runtime;
        Preview.BeginLoading();
        runtime.TrackBackground(Task.Run(() =>
        {
            Read outcome;
            try
            {
                outcome = new Read(PackPreviews.Read(RegularFile.ReadAllBytes(path, PreviewLimits.MaxArchiveBytes)), null);
            }
            catch (Exception ex) when (ex is PreviewException or IOException or UnauthorizedAccessException)
            {
                outcome = new Read([], ex.Message);
            }

            runtime.Post(() =>
            {
                read[addon.FileName] = outcome;
                foreach (var problem in outcome.Subjects.Select(s => s.Problem).Append(outcome.Problem).OfType<string>())
                {
                    runtime.Platform.Log.Error($"Preview of {addon.FileName} not shown: {problem}");
                }

                if (mine == generation && !IsDestroyed && Node is { ActiveInHierarchy: true })
                {
                    Fill(addon.FileName, outcome);
                }
            });
        }));
    }

    /// <summary>Shows subject <paramref name="index"/> in the preview.</summary>
    public void Pick(int index)
    {
        if (index < 0 || index >= Subjects.Count)
        {
            return;
        }

        Picked = index;
        var subject = Subjects[index];
        if (subject.Model is { } model)
        {
            Preview.Show(model);
            Walk.Set(model.Walk is not null);
        }
        else
        {
            Preview.Fail(subject.Name, subject.Problem!, log: false);
        }

        // Only what can walk gets the switch.
        Walk.Node!.SetActive(subject.Model?.Walk is not null);
    }

    private void Fill(string archive, Read outcome)
    {
        if (outcome.Problem is { } problem)
        {
            Preview.Fail(archive, problem, log: false);
            Walk.Node!.SetActive(false);
            return;
        }

        Subjects = outcome.Subjects;
        var width = Math.Min(150, (Strip.Rect.Width - ((Subjects.Count - 1) * 12)) / Math.Max(1, Subjects.Count));

        // From the reading side: from the right in Arabic, as the screen's other rows.
        var rightToLeft = Languages.ChooseLanguage() == CatalogueLanguage.Arabic;
        for (var i = 0; i < Subjects.Count; i++)
        {
            var index = i;
            var x = i * (width + 12);
            var entry = MakeEntry(Strip, $"subject-{i + 1}", new Rect(rightToLeft ? Strip.Rect.Width - x - width : x, 0, width, Strip.Rect.Height));
            entry.OnClick(() => Pick(index));
            entries.Add(entry.Node!);
            if (Subjects[i].Model is { } model)
            {
                var view = entry.Node!.AddChild("thumbnail", new Rect(6, 6, width - 12, Strip.Rect.Height - 12)).AddComponent<ModelView>();
                view.Frame = new ModelFrameBuffers().Next(model, EntryAngle, null);
            }
        }

        Pick(0);
    }

    private void Clear()
    {
        foreach (var entry in entries)
        {
            entry.Destroy();
        }

        entries.Clear();
        Subjects = [];
        Picked = -1;
    }

    /// <summary>An archive's subjects, or why it has none.</summary>
    private sealed record Read(IReadOnlyList<PreviewSubject> Subjects, string? Problem);
}
