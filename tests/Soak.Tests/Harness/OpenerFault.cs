namespace AddonCatalogue.Soak.Tests.Harness;

/// <summary>Which program the content opener hands files to.</summary>
public enum OpenerFault
{
    /// <summary>An opener that keeps what it is handed and accepts it, so nothing opens on the test machine.</summary>
    None,

    /// <summary>A program path that does not exist.</summary>
    Missing,

    /// <summary>An opener that keeps what it is handed and refuses it (exit code 1), as where nothing handles the type.</summary>
    Refuses,
}
