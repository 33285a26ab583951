using AddonCatalogue.Platform.Content;

namespace AddonCatalogue.App.Tests.Fakes;

/// <summary>Counts the handles the app makes and records every file it opens, in call order.</summary>
public sealed class FakeNativeBridge : INativeBridge
{
    private readonly List<string> calls = [];
    private readonly List<(IActivity Activity, string Path)> opened = [];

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

        return new Activity();
    }

    private sealed class Opener(FakeNativeBridge bridge) : IContentOpenerClass
    {
        public void OpenContent(IActivity activity, string filePath)
        {
            bridge.calls.Add("open:" + filePath);
            bridge.opened.Add((activity, filePath));
        }
    }

    private sealed class Activity : IActivity
    {
        public void StartActivity(Intent intent) => throw new NotSupportedException();
    }
}
