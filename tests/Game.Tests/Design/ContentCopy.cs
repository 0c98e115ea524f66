/*
 * Copies the design and level JSON files into a temporary folder and points Resources.contentRoot
 * there until disposal. Set and SetLevel edit one value by path through SetIn, while Write
 * replaces a whole record. The root is shared static state, so a test must dispose its copy to
 * give later tests the real files back.
 */
using System.Text.Json.Nodes;
using BrawlerRun.Engine;

namespace BrawlerRun.Game.Tests.Design;

/// <summary>A throwaway copy of the shipped design and level files that a test may break, made the content root while it lives.</summary>
internal sealed class ContentCopy : IDisposable
{
    /// <summary>
    /// Read by the field initializer, before the constructor body changes the root.
    /// </summary>
    private readonly string originalRoot = Resources.contentRoot;
    private readonly string root = Path.Combine(Path.GetTempPath(), "brawler-design-" + Guid.NewGuid().ToString("N"));

    public ContentCopy()
    {
        foreach (var folder in new[] { DesignRecords.folder, LevelTemplateLoader.folder })
        {
            var copy = Path.Combine(root, folder);
            Directory.CreateDirectory(copy);
            foreach (var file in Directory.GetFiles(Path.Combine(originalRoot, folder), "*.json"))
                File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        }
        Resources.contentRoot = root;
        // Templates cached from the real folder would otherwise hide edits made in the copy.
        LevelTemplateLoader.ClearCache();
    }

    public string PathOf(string record) => Path.Combine(root, DesignRecords.folder, record + ".json");

    public string LevelPathOf(string level) => Path.Combine(root, LevelTemplateLoader.folder, level + ".json");

    public void Write(string record, string text) => File.WriteAllText(PathOf(record), text);

    /// <summary>Sets the field at a path like "colorSetups[2].min" to a JSON value, or removes it (or the list entry) when the value is null.</summary>
    public void Set(string record, string path, string? json) => SetIn(PathOf(record), path, json);

    /// <summary>As <see cref="Set"/>, in a level file.</summary>
    public void SetLevel(string level, string path, string? json) => SetIn(LevelPathOf(level), path, json);

    private static void SetIn(string file, string path, string? json)
    {
        var doc = JsonNode.Parse(File.ReadAllText(file))!;
        // "colorSetups[2].min" becomes the steps "colorSetups", "[2]" and "min", so a list index
        // is a step of its own.
        var steps = path.Replace("[", ".[").Split('.');
        JsonNode node = doc;
        for (int i = 0; i < steps.Length - 1; i++) node = Step(node, steps[i])!;
        var last = steps[^1];
        var value = json == null ? null : JsonNode.Parse(json);
        // The test is on json, not value: the text "null" also parses to a null node, but it
        // stores a JSON null instead of removing anything.
        if (last.StartsWith('[') && json == null)
        {
            // Later entries move down by one, which matters to a test that makes several edits.
            node.AsArray().RemoveAt(Index(last));
        }
        else if (last.StartsWith('['))
        {
            node.AsArray()[Index(last)] = value;
        }
        else if (json == null)
        {
            node.AsObject().Remove(last);
        }
        else
        {
            node.AsObject()[last] = value;
        }
        File.WriteAllText(file, doc.ToJsonString());
    }

    private static JsonNode? Step(JsonNode node, string step) => step.StartsWith('[') ? node.AsArray()[Index(step)] : node[step];

    private static int Index(string step) => int.Parse(step.Trim('[', ']'), System.Globalization.CultureInfo.InvariantCulture);

    public void Dispose()
    {
        Resources.contentRoot = originalRoot;
        LevelTemplateLoader.ClearCache();
        // A file still in use may keep the folder from being deleted; that must not fail the test,
        // and the root is already restored.
        try { Directory.Delete(root, true); } catch (IOException) { }
    }
}
