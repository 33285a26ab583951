/*
 * Supplies the preview tests with input at three levels: fixture text, a parsed geometry or model,
 * and a zipped resource pack. Geometry parses what Text reads, and Model adds a blank texture to
 * it. Pack lays out a whole pack around a geometry string, often one from GeometryWith, and Zip
 * turns the files into bytes.
 */
using System.IO.Compression;
using System.Text;
using AddonCatalogue.App.Previews;

namespace AddonCatalogue.App.Tests.Previews;

/// <summary>The small geometry files beside these tests, and resource-pack archives built around them.</summary>
internal static class PreviewFixtures
{
    public const string Manifest = """{ "format_version": 2, "header": { "name": "Test" }, "modules": [ { "type": "resources" } ] }""";

    /// <summary>
    /// Reads from the build output, so a new fixture must be copied there.
    /// </summary>
    public static string Text(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Previews", "Fixtures", name));

    /// <summary>A 64 x 64 picture of the catalogue, as a creature's texture.</summary>
    public static byte[] Texture64 => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "packaged", "bronalnsk1.png"));

    public static Geometry Geometry(string fixture)
    {
        using var json = System.Text.Json.JsonDocument.Parse(Text(fixture));
        // Single runs while the JSON document is still open, and throws unless the fixture holds
        // exactly one geometry.
        return GeometryReader.Read(json).Single();
    }

    public static PreviewModel Model(string fixture)
    {
        var geometry = Geometry(fixture);
        // Sized from the geometry itself so that the two agree, at four bytes a pixel: 16 x 16
        // takes 1024 bytes.
        var texture = new Engine.Ui.ModelTexture(geometry.TextureWidth, geometry.TextureHeight, new byte[geometry.TextureWidth * geometry.TextureHeight * 4]);
        return new PreviewModel(fixture, geometry, texture, null);
    }

    /// <summary>A resource pack with one creature "test:thing" of the given geometry and texture; <paramref name="extra"/> adds or replaces files.</summary>
    public static byte[] Pack(string geometry, byte[]? texture = null, params (string Name, byte[] Bytes)[] extra)
    {
        // The entity ties the pack together: it names the texture by path without its extension
        // and the geometry by identifier, so a geometry passed in must call itself
        // geometry.test.thing, as GeometryWith does.
        var files = new Dictionary<string, byte[]>
        {
            ["RP/manifest.json"] = Encoding.UTF8.GetBytes(Manifest),
            ["RP/entity/thing.entity.json"] = Encoding.UTF8.GetBytes("""
                { "format_version": "1.10.0", "minecraft:client_entity": { "description": {
                  "identifier": "test:thing", "textures": { "default": "textures/entity/thing" },
                  "geometry": { "default": "geometry.test.thing" } } } }
                """),
            ["RP/models/entity/thing.geo.json"] = Encoding.UTF8.GetBytes(geometry),
            ["RP/textures/entity/thing.png"] = texture ?? Texture64,
            ["RP/texts/en_US.lang"] = "entity.test:thing.name=Test Thing\n"u8.ToArray(),
        };
        foreach (var (name, bytes) in extra)
        {
            // Assigning by key overwrites a default file of the same path, where Add would throw.
            files[name] = bytes;
        }

        return Zip(files);
    }

    public static byte[] Zip(IReadOnlyDictionary<string, byte[]> files)
    {
        using var buffer = new MemoryStream();
        // The zip's directory is written when the archive is disposed, so this block must end
        // before the buffer is read.
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, bytes) in files)
            {
                // Closed on each pass, because an archive being created allows only one open entry
                // at a time.
                using var entry = zip.CreateEntry(name, CompressionLevel.SmallestSize).Open();
                entry.Write(bytes);
            }
        }

        return buffer.ToArray();
    }

    /// <summary>A geometry "geometry.test.thing" with the given bones, as JSON.</summary>
    public static string GeometryWith(string bones, string version = "1.12.0", int width = 64, int height = 64) =>
        $$"""
        { "format_version": "{{version}}", "minecraft:geometry": [ {
          "description": { "identifier": "geometry.test.thing", "texture_width": {{width}}, "texture_height": {{height}} },
          "bones": [ {{bones}} ] } ] }
        """;
}
