namespace AddonCatalogue.Desktop.Tests;

/// <summary>What can stand where the window's state file belongs.</summary>
internal static class StateFileKinds
{
    /// <summary>Puts <paramref name="what"/> at <paramref name="path"/>: a named kind, "nothing", or else that text as the file.</summary>
    public static void Make(string what, string path)
    {
        if (OddFile.TryMake(what, path))
        {
            return;
        }

        switch (what)
        {
            case "nothing":
                break;
            case "a link to a good file":
                File.WriteAllText(path + ".real", "{\"x\": 1, \"y\": 2, \"width\": 600, \"height\": 900, \"fullscreen\": false}");
                File.CreateSymbolicLink(path, path + ".real");
                break;
            case "a 1 MB file":
                File.WriteAllText(path, "{\"x\": 1, \"y\": 2, \"width\": 600, \"height\": 900, \"fullscreen\": false}" + new string(' ', 1 << 20));
                break;
            default:
                File.WriteAllText(path, what);
                break;
        }
    }
}
