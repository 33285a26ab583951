using System.Text.RegularExpressions;

namespace AddonCatalogue.E2E.Tests;

internal static partial class RewardLog
{
    /// <summary>The reward dispatch's line: its fixed text, the amount in general number format, a blank and the name.</summary>
    [GeneratedRegex(@"^onRewardedVideoFinished\. Reward: -?\d+(\.\d+)?(E[+-]\d+)? \S.*$")]
    public static partial Regex Finished();
}
