namespace AddonCatalogue.Desktop.Text;

/// <summary>A text engine made on first use, for runs that draw nothing.</summary>
internal sealed class LazyTextEngine(string assetsDir) : IDisposable
{
    private readonly Lazy<TextEngine> engine = new(() => TextEngine.Create(assetsDir, warmUp: false));

    public TextEngine Engine => engine.Value;

    public void Dispose()
    {
        if (engine.IsValueCreated)
        {
            engine.Value.Dispose();
        }
    }
}
