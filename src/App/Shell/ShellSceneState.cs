using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Routines;
using AddonCatalogue.Platform.Consent;

namespace AddonCatalogue.App.Shell;

/// <summary>The state the shell's parts keep for one main scene, held in <see cref="ShellSession.Scene"/>.</summary>
internal sealed class ShellSceneState
{
    /// <summary>Navigation: the download's bar run of this scene.</summary>
    public Routine? Progress { get; set; }

    /// <summary>Navigation: how many bar runs have started, so an older run leaves the bar alone.</summary>
    public int ProgressRuns { get; set; }

    /// <summary>Navigation: the add-on copies handed to the opener whose outcome has not been reported yet, oldest first.</summary>
    public List<AddonHandOff> HandOffs { get; } = [];

    /// <summary>Start-up: the consent form is on show.</summary>
    public bool FormShowing { get; set; }

    /// <summary>Start-up has been settled, by consent or without it; later consent answers change nothing.</summary>
    public bool Decided { get; set; }

    /// <summary>Ads: the screen the video on show was asked for; dropped when the user leaves that screen.</summary>
    public Node? RewardFor { get; set; }

    /// <summary>Ads: counts rewarded shows and their reports, so a time-out knows whether its show was reported.</summary>
    public int RewardedShows { get; set; }

    /// <summary>Ads: a rewarded video is on screen, from its shown report to its closed one.</summary>
    public bool VideoUp { get; set; }

    /// <summary>Privacy choices: the form opened again, until it is decided or fails.</summary>
    public IConsentForm? PrivacyForm { get; set; }

    /// <summary>Privacy choices: counts the asks for consent information, so a time-out knows whether its ask is the latest.</summary>
    public int PrivacyInfoRequests { get; set; }

    /// <summary>Privacy choices: consent information has been asked for and not yet answered.</summary>
    public bool PrivacyInfoPending { get; set; }
}
