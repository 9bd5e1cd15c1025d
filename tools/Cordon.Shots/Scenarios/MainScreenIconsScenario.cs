/*
 * Lays out a contact sheet over the placeholder scene, one cell for each name in
 * MainScreenIcons.All, with the icon at 72, 36 and 22 units, on a button, and its name below.
 */
using Cordon.Game.Scenes;
using Cordon.Platform.Ui;
using Cordon.Shots.Scenes;

namespace Cordon.Shots.Scenarios;

/// <summary>Every icon of the game at three sizes, on a bar-coloured tile and on a button, to review the set as one.</summary>
public sealed class MainScreenIconsScenario : IScenario
{
    public string Name => "main-screen-icons";

    public void Setup(ScenarioContext context)
    {
        // A scene must be loaded first, since the context's Ui throws without an active one.
        context.LoadScene(PlaceholderScene.SceneIndex);
        Node root = context.Ui.Root;
        root.Add(new Image("IconSheet") { Color = MainScreenTheme.Ocean, BlocksPointer = true }).Stretch();
        IReadOnlyList<string> icons = MainScreenIcons.All;
        for (int i = 0; i < icons.Count; i++)
        {
            // Eight cells to a row: icon 9 falls in column 1 of row 1, at x 180 and y 254. At 1280
            // by 720 three rows fit, the third ending at 698, so a 25th icon would run off the
            // bottom.
            float x = 24 + (i % 8) * 156, y = 24 + (i / 8) * 230;
            var cell = root.Add(new Image($"Cell{i}") { Color = MainScreenTheme.Card, CornerRadius = 10 });
            cell.At(x, y, 144, 214);
            cell.Add(new Image("Large", icons[i]) { Color = MainScreenTheme.Text }).At(36, 12, 72, 72);
            cell.Add(new Image("Medium", icons[i]) { Color = MainScreenTheme.Accent }).At(20, 100, 36, 36);
            cell.Add(new Image("Small", icons[i]) { Color = MainScreenTheme.Coins }).At(66, 108, 22, 22);
            cell.Add(new Button("Button") { Color = MainScreenTheme.ButtonFace, Picture = icons[i], CornerRadius = 8 }).At(96, 96, 40, 40);
            cell.Add(new Label("Name", icons[i]) { FontSize = 14, Color = MainScreenTheme.SoftText, Align = TextAlign.Center }).At(0, 160, 144, 40);
        }
    }
}
