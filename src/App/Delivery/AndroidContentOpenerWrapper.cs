using AddonCatalogue.Engine;
using AddonCatalogue.Platform.Content;
using AddonCatalogue.Platform.Files;

namespace AddonCatalogue.App.Delivery;

/// <summary>The one way into the native content opener; its two handles live for the whole process.</summary>
public static class AndroidContentOpenerWrapper
{
    private const string MissingFileText = "File does not exist at path or permission denied: ";

    private static IContentOpenerClass? m_ajc;
    private static IActivity? m_context;

    static AndroidContentOpenerWrapper() => ProcessState.Register(() =>
    {
        m_ajc = null;
        m_context = null;
    });

    internal static bool HoldsClassHandle => m_ajc is not null;

    internal static bool HoldsActivity => m_context is not null;

    private static IContentOpenerClass AJC => m_ajc ??= Bridge.CreateContentOpenerClass();

    /// <summary>A failed read leaves the handle empty, so the next call tries again.</summary>
    private static IActivity Context => m_context ??= Bridge.ReadCurrentActivity();

    private static Runtime CurrentRuntime => Runtime.Current ?? throw new InvalidOperationException("No runtime is running.");

    private static INativeBridge Bridge => CurrentRuntime.Services.Get<INativeBridge>();

    public static void OpenContent(string? filePath)
    {
        var runtime = CurrentRuntime;
        if (string.IsNullOrEmpty(filePath) || !runtime.Services.Get<IFileSystem>().Exists(filePath))
        {
            runtime.Platform.Log.Error(MissingFileText + filePath);
            return;
        }

        var opener = AJC;
        var activity = Context;
        opener.OpenContent(activity, filePath);
    }
}
