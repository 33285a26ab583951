namespace AddonCatalogue.Engine.Routines;

/// <summary>Resumes the routine on the first frame whose test finds the condition true; tested once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
