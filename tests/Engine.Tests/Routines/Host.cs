namespace AddonCatalogue.Engine.Tests.Routines;

/// <summary>A plain component to own routines; remembers the frame and time of each mark.</summary>
internal sealed class Host : Component
{
    public List<(string What, long Frame, double Time)> Marks { get; } = [];

    public void Mark(string what) => Marks.Add((what, Runtime.FrameCount, Runtime.Clock.Time));
}
