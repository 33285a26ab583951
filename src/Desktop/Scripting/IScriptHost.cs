using AddonCatalogue.Engine;

namespace AddonCatalogue.Desktop.Scripting;

/// <summary>What a script drives: the window, or the headless fixed-step loop.</summary>
public interface IScriptHost
{
    Runtime Runtime { get; }

    /// <summary>Runs one frame.</summary>
    void RunFrame();

    /// <summary>Runs frames until that much clock time has passed.</summary>
    void Wait(double seconds);

    /// <summary>Writes the window as the user sees it to a PNG file, whole or not at all; a failure throws <see cref="IOException"/>.</summary>
    void Screenshot(string path);
}
