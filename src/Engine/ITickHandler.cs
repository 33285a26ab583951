namespace AddonCatalogue.Engine;

/// <summary>
/// A component that implements this is ticked once a frame, after its first run, while its node
/// is active in the hierarchy; other components are never ticked.
/// </summary>
public interface ITickHandler
{
    void OnTick();
}
