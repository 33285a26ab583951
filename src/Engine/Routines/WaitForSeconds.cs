namespace AddonCatalogue.Engine.Routines;

/// <summary>Resumes the routine on the first frame at or past the due time, in scaled time.</summary>
public sealed class WaitForSeconds(double seconds)
{
    public double Seconds { get; } = seconds;
}
