using AddonCatalogue.Engine;

namespace AddonCatalogue.Desktop.Scripting;

/// <summary>
/// Scripts without a window: fixed 1/60 s steps, as fast as the machine allows. File reads, gallery
/// writes and helper programs finish before the next step, as if they took no time.
/// </summary>
public sealed class HeadlessScriptHost(Runtime runtime) : IScriptHost
{
    private readonly HeadlessHost host = new(runtime) { AwaitBackground = true };

    public Runtime Runtime => host.Runtime;

    public void RunFrame() => host.RunFrame();

    public void Wait(double seconds) => host.Advance(seconds);

    public void Screenshot(string path) =>
        throw new InvalidOperationException("Screenshots need a window.");
}
