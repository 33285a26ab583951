namespace AddonCatalogue.Engine.Input;

/// <summary>
/// A component of something open on top (a dialog, a prompt, a full-window ad) that takes a
/// Back-key press before the screens beneath it poll the key.
/// </summary>
public interface IBackKeyHandler
{
    /// <summary>Answers the press; true takes it, so nothing beneath sees it this frame.</summary>
    bool OnBackKey();
}
