using System.Text.Encodings.Web;
using System.Text.Json;
using AddonCatalogue.App.Previews;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Files;

namespace AddonCatalogue.Desktop.Scripting;

/// <summary>
/// The scene as data: <c>{"scene": N, "time": SECONDS, "nodes": [...]}</c>, one entry per node in tree
/// order with its path, name, own and hierarchy activity, label text, colour, image fill, local
/// position, its rect on the canvas as drawn, and the part of it its ancestors' clips let show.
/// </summary>
public static class SceneDump
{
    private static readonly JsonWriterOptions Options = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void Write(Runtime runtime, Stream stream)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        using var json = new Utf8JsonWriter(stream, Options);
        json.WriteStartObject();
        if (runtime.CurrentSceneIndex is { } scene)
        {
            json.WriteNumber("scene", scene);
        }
        else
        {
            json.WriteNull("scene");
        }

        json.WriteNumber("time", Math.Round(runtime.Clock.Time, 6));
        json.WriteStartArray("nodes");
        foreach (var node in NodeFinder.AllNodes(runtime))
        {
            WriteNode(json, node);
        }

        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>Writes the dump whole or not at all; a failure propagates.</summary>
    public static void WriteFile(Runtime runtime, string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var buffer = new MemoryStream();
        Write(runtime, buffer);
        AtomicFile.Write(path, new BytesBody(buffer.ToArray()), durable: false);
    }

    private static void WriteNode(Utf8JsonWriter json, Node node)
    {
        var fields = WidgetFields.Of(node);
        json.WriteStartObject();
        json.WriteString("path", node.Path);
        json.WriteString("name", node.Name);
        json.WriteBoolean("active", node.ActiveSelf);
        json.WriteBoolean("visible", node.ActiveInHierarchy);
        if (fields.Text is { } text)
        {
            json.WriteString("text", text);
        }

        if (fields.Color is { } color)
        {
            json.WriteString("color", color.ToHex());
        }

        if (fields.Fill is { } fill)
        {
            json.WriteNumber("fill", Math.Round(fill, 6));
        }

        if (fields.Selected)
        {
            json.WriteBoolean("selected", true);
        }

        json.WriteStartArray("position");
        json.WriteNumberValue(node.LocalPosition.X);
        json.WriteNumberValue(node.LocalPosition.Y);
        json.WriteNumberValue(node.LocalPosition.Z);
        json.WriteEndArray();
        if (node.GetComponent<ModelPreview>() is { } preview)
        {
            WritePreview(json, preview);
        }

        var rect = node.CanvasRect;
        WriteRect(json, "rect", rect);
        if (VisiblePart(node, rect) is { } shown)
        {
            WriteRect(json, "shown", shown);
        }

        json.WriteEndObject();
    }

    /// <summary>
    /// The model a preview shows, its angle and pose, its bone and cube counts, and where its own
    /// origin lands on the canvas at the start angle with canvas pixels per model unit; or why
    /// it shows none.
    /// </summary>
    private static void WritePreview(Utf8JsonWriter json, ModelPreview preview)
    {
        json.WriteStartObject("preview");
        if (preview.Model is { } model)
        {
            json.WriteString("model", model.Name);
            json.WriteString("geometry", model.Identifier);
            json.WriteNumber("angle", Math.Round(preview.Angle, 3));
            json.WriteString("pose", preview.Walking ? "walk" : "stand");
            json.WriteNumber("bones", model.BoneCount);
            json.WriteNumber("cubes", model.CubeCount);
            if (preview.Projection() is var (origin, scale))
            {
                json.WriteStartArray("origin");
                json.WriteNumberValue(Math.Round(origin.X, 3));
                json.WriteNumberValue(Math.Round(origin.Y, 3));
                json.WriteEndArray();
                json.WriteNumber("scale", Math.Round(scale, 5));
            }
        }
        else
        {
            json.WriteNull("model");
            json.WriteBoolean("loading", preview.Loading);
            if (preview.Problem is { } problem)
            {
                json.WriteString("problem", problem);
            }
        }

        json.WriteEndObject();
    }

    /// <summary>The rect cut by every clipping ancestor and clip area on the way up; null when none clips.</summary>
    private static Rect? VisiblePart(Node node, Rect rect)
    {
        Rect? shown = null;
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n.CanvasClipArea is { } area)
            {
                shown = (shown ?? rect).Intersect(area);
            }

            if (n != node && n.ClipChildren)
            {
                shown = (shown ?? rect).Intersect(n.CanvasRect);
            }
        }

        return shown;
    }

    private static void WriteRect(Utf8JsonWriter json, string name, Rect rect)
    {
        json.WriteStartArray(name);
        json.WriteNumberValue(Math.Round(rect.X, 3));
        json.WriteNumberValue(Math.Round(rect.Y, 3));
        json.WriteNumberValue(Math.Round(rect.Width, 3));
        json.WriteNumberValue(Math.Round(rect.Height, 3));
        json.WriteEndArray();
    }
}
