namespace AddonCatalogue.TestSupport;

/// <summary>What can stand where a regular file belongs: a FIFO, a link to /dev/zero, a folder.</summary>
public static class OddFile
{
    /// <summary>Puts <paramref name="kind"/> at <paramref name="path"/>; false for a kind it does not know, which the caller makes itself.</summary>
    public static bool TryMake(string kind, string path)
    {
        switch (kind)
        {
            case "a FIFO":
                Fifo.Make(path);
                return true;
            case "a link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                return true;
            case "a folder":
                Directory.CreateDirectory(path);
                return true;
            default:
                return false;
        }
    }
}
