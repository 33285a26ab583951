namespace AddonCatalogue.Soak.Tests.Harness;

/// <summary>Which program the content opener hands files to.</summary>
public enum OpenerFault
{
    /// <summary>A program that accepts every file (/bin/true), so nothing opens on the test machine.</summary>
    None,

    /// <summary>A program path that does not exist.</summary>
    Missing,

    /// <summary>A program that refuses every file (/bin/false).</summary>
    Refuses,
}
