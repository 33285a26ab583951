namespace AddonCatalogue.E2E.Tests;

internal static class LogAssert
{
    /// <summary>Each expected line is in the log, after the one before it.</summary>
    public static void InOrder(IReadOnlyList<string> log, params string[] expected)
    {
        var at = 0;
        foreach (var line in expected)
        {
            var found = -1;
            for (var i = at; i < log.Count; i++)
            {
                if (log[i] == line)
                {
                    found = i;
                    break;
                }
            }

            Assert.True(found >= 0, $"the log should have \"{line}\" after line {at}:\n{string.Join('\n', log)}");
            at = found + 1;
        }
    }
}
