namespace AddonCatalogue.Engine;

/// <summary>
/// A component that implements this is ticked once a frame while its node is active in the
/// hierarchy, from the frame after (or of) its first run; other components are never ticked.
/// </summary>
public interface ITickHandler
{
    void OnTick();
}
