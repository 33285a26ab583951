namespace AddonCatalogue.Engine.Routines;

/// <summary>Work that completes later on the main thread; a routine that yields it waits for it.</summary>
public interface IRequest
{
    bool IsDone { get; }
}
