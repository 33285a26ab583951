using System.Runtime.InteropServices;
using AddonCatalogue.Desktop.Window;

namespace AddonCatalogue.Desktop.Tests;

/// <summary>What the window reads of, and sets around, the window library as it opens.</summary>
public sealed partial class WindowLibraryTests : IDisposable
{
    private static readonly string Raylib = Path.Combine(AppContext.BaseDirectory, "libraylib.so");

    private readonly TempDir dir = new();

    public void Dispose() => dir.Dispose();

    [Fact]
    public void TheSymbolTableGivesTheFunctionsOffsets_AsTheLoadedLibraryPlacesThem()
    {
        var symbols = ElfSymbols.Functions(Raylib, ["GetWindowHandle", "InitWindow", "glfwSetMouseButtonCallback", "NoSuchFunction"]);

        Assert.Equal(["GetWindowHandle", "InitWindow", "glfwSetMouseButtonCallback"], symbols.Keys.Order(StringComparer.Ordinal));
        var library = NativeLibrary.Load(Raylib);
        var apart = NativeLibrary.GetExport(library, "InitWindow") - NativeLibrary.GetExport(library, "GetWindowHandle");
        Assert.Equal(apart, (nint)(symbols["InitWindow"] - symbols["GetWindowHandle"]));
    }

    public static TheoryData<string, int> Damaged => new()
    {
        { "empty", 0 },
        { "cut inside the ELF header", 20 },
        { "cut before the section headers", 4096 },
        { "cut inside the symbol names", -1000 },
    };

    /// <summary>A library file cut short names no function and throws nothing.</summary>
    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedLibraryFileNamesNoFunction(string what, int keep)
    {
        var bytes = File.ReadAllBytes(Raylib);
        var copy = dir["libcut.so"];
        File.WriteAllBytes(copy, bytes[..(keep >= 0 ? keep : bytes.Length + keep)]);

        Assert.True(ElfSymbols.Functions(copy, ["GetWindowHandle", "glfwSetMouseButtonCallback"]).Count == 0, what);
    }

    [Fact]
    public void AFileThatIsNoLibraryNamesNoFunction() =>
        Assert.Empty(ElfSymbols.Functions(dir.File("notes.txt", "not a library at all, but longer than an ELF header is: 64 bytes and more"), ["main"]));

    /// <summary>The programs started later (the opener) must get the user's own compose table.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("/home/someone/.XCompose-own")]
    public void WhileTheWindowOpensTheComposeTableIsEmpty_ThenTheVariableIsAsItWas(string? before)
    {
        const string Variable = "XCOMPOSEFILE";
        var outside = Read(Variable);
        try
        {
            _ = before is null ? UnsetEnv(Variable) : SetEnv(Variable, before, 1);
            using (ComposeTable.Empty())
            {
                Assert.Equal("/dev/null", Read(Variable));
            }

            Assert.Equal(before, Read(Variable));
        }
        finally
        {
            _ = outside is null ? UnsetEnv(Variable) : SetEnv(Variable, outside, 1);
        }
    }

    private static string? Read(string name) => Marshal.PtrToStringUTF8(GetEnv(name));

    [LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetEnv(string name);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnv(string name);
}
