using System.Diagnostics;

namespace AddonCatalogue.Content.Tests;

/// <summary>Runs the npm-installed validators of tools/validators, with a time limit.</summary>
internal static class NodeTool
{
    public static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    /// <summary>Fails, in one line, when the validators are not installed: these checks are never skipped.</summary>
    public static void RequireInstall()
    {
        var modules = Path.Combine(Repo.Validators, "node_modules");
        string[] needed =
        [
            "ajv", "ajv-formats", "typescript", "bc-minecraft-bedrock-diagnoser",
            Path.Combine("@minecraft", "creator-tools"), Path.Combine("@minecraft", "server"),
        ];
        var missing = needed.Where(p => !Directory.Exists(Path.Combine(modules, p))).ToList();
        if (missing.Count > 0)
        {
            throw new MissingPrerequisite($"the content validators ({string.Join(", ", missing)} under {modules})", MissingPrerequisite.Validators);
        }
    }

    public static Task<(int Exit, string Output)> RunAsync(string program, params string[] args) =>
        RunAsync(program, args, new Dictionary<string, string>());

    /// <summary>The same with variables added to the tool's environment.</summary>
    public static async Task<(int Exit, string Output)> RunAsync(string program, string[] args, IReadOnlyDictionary<string, string> environment)
    {
        RequireInstall();
        var start = new ProcessStartInfo(program)
        {
            WorkingDirectory = Repo.Validators,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        Process process;
        try
        {
            process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new MissingPrerequisite($"Node.js ({program})", MissingPrerequisite.Node);
        }

        using (process)
        {
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            using var cancel = new CancellationTokenSource(Limit);
            try
            {
                await process.WaitForExitAsync(cancel.Token);
            }
            catch (OperationCanceledException)
            {
                process.Kill(entireProcessTree: true);
                Assert.Fail($"`{program} {string.Join(' ', args)}` did not finish within {Limit.TotalSeconds:0} s.");
            }

            return (process.ExitCode, (await stdout) + (await stderr));
        }
    }
}
