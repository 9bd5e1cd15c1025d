/*
 * Draws a sheet of supply icons over the placeholder scene, which serves only as a host for the
 * widgets. Setup reads names and icons from the shipped units.json and lays out one card for each
 * entry, in file order.
 */
using System.Text.Json;
using Cordon.Game.Content;
using Cordon.Game.Scenes;
using Cordon.Platform.Ui;
using Cordon.Shots.Scenes;

namespace Cordon.Shots.Scenarios;

/// <summary>The icon of every supply kind at tile and list sizes, with its name, to review the set as one.</summary>
public sealed class UnitIconsScenario : IScenario
{
    public string Name => "unit-icons";

    public void Setup(ScenarioContext context)
    {
        context.LoadScene(PlaceholderScene.SceneIndex);
        Node root = context.Ui.Root;
        // Stretched over the whole root and added after the scene's own widgets, so the cards get
        // a plain ground.
        root.Add(new Image("IconSheet") { Color = MainScreenTheme.Ocean, BlocksPointer = true }).Stretch();
        var units = ReadUnits();
        for (int i = 0; i < units.Count; i++)
        {
            // Six cards to a row: entry 7 falls in column 1 of row 1, at x 228 and y 192.
            float x = 20 + (i % 6) * 208, y = 20 + (i / 6) * 172;
            var cell = root.Add(new Image($"Cell{i}") { Color = MainScreenTheme.Card, CornerRadius = 10 });
            cell.At(x, y, 196, 160);
            cell.Add(new Image("Large", units[i].Icon) { Color = MainScreenTheme.Text }).At(36, 20, 56, 56);
            cell.Add(new Image("Small", units[i].Icon) { Color = MainScreenTheme.Accent }).At(124, 34, 28, 28);
            cell.Add(new Label("Name", units[i].Name) { FontSize = 16, Color = MainScreenTheme.SoftText, Align = TextAlign.Center }).At(0, 100, 196, 40);
        }
    }

    private static List<(string Name, string Icon)> ReadUnits()
    {
        // A missing "units", "name" or "icon" property throws, whereas a JSON null for a name or
        // icon becomes an empty string.
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentLoader.ShippedFolder, "units.json")));
        var units = new List<(string, string)>();
        foreach (var unit in document.RootElement.GetProperty("units").EnumerateArray())
            units.Add((unit.GetProperty("name").GetString() ?? "", unit.GetProperty("icon").GetString() ?? ""));
        return units;
    }
}
