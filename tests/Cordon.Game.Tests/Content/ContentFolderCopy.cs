using System.Text.Json;
using System.Text.Json.Nodes;
using Cordon.Game.Content;

namespace Cordon.Game.Tests.Content;

/// <summary>
/// A throw-away copy of the shipped content folder, with the world map's folder beside it as they are shipped,
/// whose files a test can break one value at a time.
/// </summary>
internal sealed class ContentFolderCopy : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "cordon-content-" + Guid.NewGuid().ToString("N"));

    public ContentFolderCopy()
    {
        Folder = Path.Combine(_root, "content");
        MapFolder = ContentLoader.MapFolderBeside(Folder);
        Copy(ContentLoader.ShippedFolder, Folder);
        Copy(ContentLoader.MapFolderBeside(ContentLoader.ShippedFolder), MapFolder);
    }

    /// <summary>The content folder.</summary>
    public string Folder { get; }

    /// <summary>The folder of <c>world-map.json</c>.</summary>
    public string MapFolder { get; }

    /// <summary>Sets the value at a path like <c>$.sectors[2].neighbours[0]</c> to the JSON text
    /// <paramref name="json"/> (one past a list's end adds to it), or removes it when <paramref name="json"/> is null.</summary>
    public ContentFolderCopy Set(string file, string path, string? json)
    {
        string full = PathOf(file);
        JsonNode root = JsonNode.Parse(File.ReadAllText(full))!;
        string[] steps = Steps(path);
        JsonNode parent = steps[..^1].Aggregate(root, Step);
        string last = steps[^1];
        JsonNode? value = json is null ? null : JsonNode.Parse(json);
        if (int.TryParse(last, out int index))
        {
            JsonArray array = parent.AsArray();
            if (value is null)
                array.RemoveAt(index);
            else if (index == array.Count)
                array.Add(value);
            else
                array[index] = value;
        }
        else if (value is null)
        {
            parent.AsObject().Remove(last);
        }
        else
        {
            parent[last] = value;
        }
        File.WriteAllText(full, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        return this;
    }

    public ContentFolderCopy Write(string file, string text)
    {
        File.WriteAllText(PathOf(file), text);
        return this;
    }

    public ContentFolderCopy Delete(string file)
    {
        File.Delete(PathOf(file));
        return this;
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string PathOf(string file) => Path.Combine(file == WorldMapFile.Name ? MapFolder : Folder, file);

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from, "*.json"))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }

    private static JsonNode Step(JsonNode node, string step) =>
        int.TryParse(step, out int index) ? node.AsArray()[index]! : node[step]!;

    private static string[] Steps(string path) =>
        path.TrimStart('$').Replace("[", ".", StringComparison.Ordinal).Replace("]", "", StringComparison.Ordinal)
            .Split('.', StringSplitOptions.RemoveEmptyEntries);
}
