using System.ComponentModel;
using System.Diagnostics;
using System.Text.Json;

namespace AddonCatalogue.Platform.Tests.Consent;

/// <summary>Decodes TC strings with the framework's own npm library through node, from tools/validators.</summary>
public static class TcfDecoder
{
    public static JsonElement Decode(string tcString)
    {
        var root = Repository.Root;
        var validators = Path.Combine(root, "tools", "validators");
        if (!Directory.Exists(Path.Combine(validators, "node_modules", "@iabtcf", "core")))
        {
            throw new MissingPrerequisite($"the TC string decoder (@iabtcf/core under {validators})", MissingPrerequisite.Validators);
        }

        var info = new ProcessStartInfo("node")
        {
            WorkingDirectory = validators,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(root, "tests", "Platform.Tests", "Consent", "decode-tc-string.cjs"));
        info.ArgumentList.Add(tcString);
        Process node;
        try
        {
            node = Process.Start(info)!;
        }
        catch (Win32Exception)
        {
            throw new MissingPrerequisite("Node.js", MissingPrerequisite.Node);
        }

        using var _ = node;
        var output = node.StandardOutput.ReadToEndAsync();
        var errors = node.StandardError.ReadToEnd();
        if (!node.WaitForExit(30_000))
        {
            node.Kill();
            throw new TimeoutException("node did not finish decoding within 30 s.");
        }

        if (node.ExitCode != 0)
        {
            throw new InvalidOperationException($"The decoder failed on '{tcString}': {errors}");
        }

        using var doc = JsonDocument.Parse(output.Result);
        return doc.RootElement.Clone();
    }
}
