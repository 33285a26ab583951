using AddonCatalogue.Platform.Content.Local;

namespace AddonCatalogue.Platform.Tests;

/// <summary>The folders and opener launches chosen on each system, from its variables and known folders.</summary>
public sealed class HostChoicesTests
{
    [Theory]
    // Windows: %LOCALAPPDATA% when it is a full path, else the known folder, else the profile's AppData\Local.
    [InlineData(HostKind.Windows, @"LOCALAPPDATA=C:\Users\Ana\AppData\Local", @"LocalApplicationData=C:\Users\Ana\AppData\Local", @"C:\Users\Ana\AppData\Local\addon-catalogue")]
    [InlineData(HostKind.Windows, @"LOCALAPPDATA=D:\Roaming profiles\ana\Local", @"LocalApplicationData=C:\Users\Ana\AppData\Local", @"D:\Roaming profiles\ana\Local\addon-catalogue")]
    [InlineData(HostKind.Windows, @"LOCALAPPDATA=\\files\profiles\ana\", "", @"\\files\profiles\ana\addon-catalogue")]
    [InlineData(HostKind.Windows, "LOCALAPPDATA=AppData", @"LocalApplicationData=C:\Users\Ana\AppData\Local", @"C:\Users\Ana\AppData\Local\addon-catalogue")]
    [InlineData(HostKind.Windows, "", @"LocalApplicationData=C:\Users\Ana\AppData\Local", @"C:\Users\Ana\AppData\Local\addon-catalogue")]
    [InlineData(HostKind.Windows, @"USERPROFILE=C:\Users\Ana", "", @"C:\Users\Ana\AppData\Local\addon-catalogue")]
    [InlineData(HostKind.Unix, "XDG_DATA_HOME=/srv/ana/data", "UserProfile=/home/ana", "/srv/ana/data/addon-catalogue")]
    [InlineData(HostKind.Unix, "XDG_DATA_HOME=data", "UserProfile=/home/ana", "/home/ana/.local/share/addon-catalogue")]
    [InlineData(HostKind.MacOS, "", "UserProfile=/Users/ana", "/Users/ana/Library/Application Support/addon-catalogue")]
    public void The_data_folder_follows_the_system(HostKind kind, string variables, string knownFolders, string expected)
    {
        Assert.Equal(expected, DesktopFolders.DefaultDataFolder(Host(kind, variables, knownFolders)));
    }

    [Theory]
    // Windows and macOS: the Pictures known folder (wherever the user moved it), else the profile's Pictures.
    [InlineData(HostKind.Windows, @"USERPROFILE=C:\Users\Ana", @"MyPictures=C:\Users\Ana\Pictures", @"C:\Users\Ana\Pictures")]
    [InlineData(HostKind.Windows, @"USERPROFILE=C:\Users\Ana", @"MyPictures=C:\Users\Ana\OneDrive\Bilder", @"C:\Users\Ana\OneDrive\Bilder")]
    [InlineData(HostKind.Windows, @"USERPROFILE=C:\Users\Ana", "", @"C:\Users\Ana\Pictures")]
    [InlineData(HostKind.MacOS, "", "MyPictures=/Users/ana/Pictures;UserProfile=/Users/ana", "/Users/ana/Pictures")]
    [InlineData(HostKind.Unix, "XDG_CONFIG_HOME=/nonexistent/config", "UserProfile=/home/ana", "/home/ana/Pictures")]
    public void The_pictures_folder_follows_the_system(HostKind kind, string variables, string knownFolders, string expected)
    {
        Assert.Equal(expected, DesktopFolders.DefaultPicturesFolder(Host(kind, variables, knownFolders)));
    }

    public static TheoryData<HostKind, string?, string, string> Launches => new()
    {
        // Windows without --opener: the shell opens the file, folder or address with its registered program.
        { HostKind.Windows, null, @"C:\Users\Ana\AppData\Local\addon-catalogue\dfxefcrat.mcaddon", @"shell C:\Users\Ana\AppData\Local\addon-catalogue\dfxefcrat.mcaddon" },
        { HostKind.Windows, null, @"C:\Users\Ana\AppData\Local\addon-catalogue", @"shell C:\Users\Ana\AppData\Local\addon-catalogue" },
        { HostKind.Windows, null, "market://details?id=com.example.app", "shell market://details?id=com.example.app" },
        // A program: the target is its one argument.
        { HostKind.Windows, @"C:\Tools\opener.exe", @"C:\Data & more\x.mcaddon", @"C:\Tools\opener.exe [C:\Data & more\x.mcaddon]" },
        // A script: cmd.exe with a fixed command line; the script and the target are passed as variables, whatever they hold.
        { HostKind.Windows, @"C:\Tools\opener.cmd", @"C:\Data\x.mcaddon", @"C:\Windows\System32\cmd.exe /d /v:off /s /c """"%ADDON_CATALOGUE_OPENER%"" ""%ADDON_CATALOGUE_TARGET%"""" {ADDON_CATALOGUE_OPENER=C:\Tools\opener.cmd, ADDON_CATALOGUE_TARGET=C:\Data\x.mcaddon}" },
        { HostKind.Windows, @"C:\Tools\OPEN.BAT", @"C:\A&B %PATH% ^(1)!\x.mcaddon", @"C:\Windows\System32\cmd.exe /d /v:off /s /c """"%ADDON_CATALOGUE_OPENER%"" ""%ADDON_CATALOGUE_TARGET%"""" {ADDON_CATALOGUE_OPENER=C:\Tools\OPEN.BAT, ADDON_CATALOGUE_TARGET=C:\A&B %PATH% ^(1)!\x.mcaddon}" },
        { HostKind.Windows, @"C:\Tools\opener.cmd", "https://example.com/?q=\"a\"&b", "refused" },
        // Elsewhere: the system's opener, or the program given; a .cmd is a program like any other.
        { HostKind.Unix, null, "/home/ana/.local/share/addon-catalogue/x.mcaddon", "xdg-open [/home/ana/.local/share/addon-catalogue/x.mcaddon]" },
        { HostKind.Unix, "/opt/open.cmd", "/tmp/a \"b\".mcaddon", "/opt/open.cmd [/tmp/a \"b\".mcaddon]" },
        { HostKind.MacOS, null, "/Users/ana/x.mcaddon", "open [/Users/ana/x.mcaddon]" },
        { HostKind.Other, null, "/x.mcaddon", "refused" },
    };

    [Theory]
    [MemberData(nameof(Launches))]
    public void Each_target_reaches_the_opener_as_one_argument(HostKind kind, string? program, string target, string expected)
    {
        var launch = OpenerLaunch.For(Host(kind, "", ""), program, target, out var refusal);

        Assert.Equal(expected, launch is null ? "refused" : Describe(launch));
        Assert.Equal(launch is null, refusal is not null);
    }

    [Fact]
    public void A_missing_script_on_Windows_is_told_as_a_missing_program_and_nothing_throws()
    {
        using var rig = new Rig();
        var opener = new DesktopOpener(rig.Runtime, Path.Combine(rig.Root, "gone.cmd"), null, Host(HostKind.Windows, "", ""));

        new LocalAddressOpener(opener, rig.Runtime.Platform.Log).OpenAddress("https://example.com/");
        rig.RunUntilReal(() => opener.Running == 0);

        Assert.Contains(rig.Errors, e => e.Contains("gone.cmd' cannot be started: no such file", StringComparison.Ordinal));
    }

    private static HostSystem Host(HostKind kind, string variables, string knownFolders)
    {
        var vars = Pairs(variables);
        var known = Pairs(knownFolders);
        return new HostSystem(
            kind,
            name => vars.GetValueOrDefault(name),
            folder => known.GetValueOrDefault(folder.ToString()) ?? string.Empty,
            kind == HostKind.Windows ? @"C:\Windows\System32" : "/usr/bin");
    }

    private static Dictionary<string, string> Pairs(string text) =>
        text.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(kv => kv[0], kv => kv[1]);

    private static string Describe(OpenerLaunch launch)
    {
        if (launch.ThroughShell)
        {
            return "shell " + launch.Program;
        }

        var text = launch.CommandLine is null
            ? $"{launch.Program} [{string.Join("] [", launch.Arguments)}]"
            : $"{launch.Program} {launch.CommandLine}";
        return launch.Variables.Count == 0
            ? text
            : text + " {" + string.Join(", ", launch.Variables.OrderBy(v => v.Key, StringComparer.Ordinal).Select(v => $"{v.Key}={v.Value}")) + "}";
    }
}
