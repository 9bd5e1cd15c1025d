using System.Text.Json;
using System.Text.Json.Nodes;

namespace Cordon.Game.Tests.Content;

/// <summary>A throw-away copy of the shipped content folder whose files a test can break one value at a time.</summary>
internal sealed class ContentFolderCopy : IDisposable
{
    public ContentFolderCopy()
    {
        Folder = Path.Combine(Path.GetTempPath(), "cordon-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        foreach (string file in Directory.GetFiles(Cordon.Game.Content.ContentLoader.ShippedFolder, "*.json"))
            File.Copy(file, Path.Combine(Folder, Path.GetFileName(file)));
    }

    public string Folder { get; }

    /// <summary>Sets the value at a path like <c>$.sectors[2].neighbours[0]</c> to the JSON text
    /// <paramref name="json"/>, or removes it when <paramref name="json"/> is null.</summary>
    public ContentFolderCopy Set(string file, string path, string? json)
    {
        string full = Path.Combine(Folder, file);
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
        File.WriteAllText(Path.Combine(Folder, file), text);
        return this;
    }

    public ContentFolderCopy Delete(string file)
    {
        File.Delete(Path.Combine(Folder, file));
        return this;
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    private static JsonNode Step(JsonNode node, string step) =>
        int.TryParse(step, out int index) ? node.AsArray()[index]! : node[step]!;

    private static string[] Steps(string path) =>
        path.TrimStart('$').Replace("[", ".", StringComparison.Ordinal).Replace("]", "", StringComparison.Ordinal)
            .Split('.', StringSplitOptions.RemoveEmptyEntries);
}
