namespace AddonCatalogue.App.Previews;

/// <summary>
/// How much the screens move by themselves; a host or the settings put it among the runtime's
/// services. With <see cref="Reduced"/> the previews stand still until the user turns them.
/// </summary>
public sealed class MotionSettings
{
    public bool Reduced { get; set; }
}
