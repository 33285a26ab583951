using AddonCatalogue.Platform.Content;

namespace AddonCatalogue.TestSupport.Fakes;

/// <summary>
/// Counts the handles the app makes and records every file it opens, in call order. Each activity
/// read answers a fresh activity, or <see cref="Activity"/> when one is given.
/// </summary>
public sealed class FakeNativeBridge : INativeBridge
{
    private readonly List<string> calls = [];
    private readonly List<(IActivity Activity, string Path)> opened = [];

    /// <summary>A bridge whose every activity read fails, as on a platform that cannot tell it.</summary>
    public static FakeNativeBridge WithoutActivity => new() { FailingActivityReads = int.MaxValue };

    /// <summary>The activity every read answers; null: a fresh one each time.</summary>
    public FakeActivity? Activity { get; init; }

    /// <summary>How many of the next activity reads fail.</summary>
    public int FailingActivityReads { get; set; }

    /// <summary>"class", "activity" and "open:PATH" in the order they happened.</summary>
    public IReadOnlyList<string> Calls => calls;

    public IReadOnlyList<(IActivity Activity, string Path)> Opened => opened;

    public int ClassHandlesMade => calls.Count(c => c == "class");

    public int ActivityReads => calls.Count(c => c == "activity");

    public IContentOpenerClass CreateContentOpenerClass()
    {
        calls.Add("class");
        return new Opener(this);
    }

    public IActivity ReadCurrentActivity()
    {
        calls.Add("activity");
        if (FailingActivityReads > 0)
        {
            FailingActivityReads--;
            throw new InvalidOperationException("The platform did not tell its current activity.");
        }

        return Activity ?? new FakeActivity();
    }

    private sealed class Opener(FakeNativeBridge bridge) : IContentOpenerClass
    {
        public void OpenContent(IActivity activity, string filePath)
        {
            bridge.calls.Add("open:" + filePath);
            bridge.opened.Add((activity, filePath));
        }
    }
}
