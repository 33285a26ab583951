using Xunit.Sdk;

namespace AddonCatalogue.TestSupport;

/// <summary>
/// A test cannot run on this machine: something it needs is not installed. The failure is one line
/// naming what is missing and the command that installs it, with no trace to read past.
/// </summary>
public sealed class MissingPrerequisite(string what, string install)
    : XunitException($"Missing {what}; install with `{install}` and run the tests again.")
{
    /// <summary>Installs the validators, from the repository root.</summary>
    public const string Validators = "npm ci --prefix tools/validators";

    public const string Node = "sudo apt-get install nodejs npm";

    public override string? StackTrace => null;
}
