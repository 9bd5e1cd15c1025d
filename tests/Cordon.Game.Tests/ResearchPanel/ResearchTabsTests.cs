/*
 * Starts a headless game in each of three languages, opens the research window from the top bar
 * and compares the captions of its four section tabs with the expected words.
 */
using Cordon.Game.Lifecycle;
using Cordon.Game.Scenes;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.ResearchPanel;

public sealed class ResearchTabsTests
{
    [Theory]
    [InlineData("EN", new[] { "Vaccine", "Protection", "Common", "Measures" })]
    [InlineData("DE", new[] { "Impfstoff", "Schutz", "Allgemein", "Maßnahmen" })]
    [InlineData("RU", new[] { "Вакцина", "Защита", "Общие", "Меры" })]
    public void The_section_tabs_of_the_research_window_are_in_the_game_language(string language, string[] captions)
    {
        var game = new HeadlessGame(HeadlessServices.InMemory(3), TestContent.Shipped);
        game.StartNewGame(GAME_DIFFICULTY.MIDDLE, language: language);
        game.Advance(1);

        Assert.True(game.MainScene.Ui.Click("TopBar/ResearchButton"));
        game.Advance(0.5);

        // Captions are compared in section order, so a right word on the wrong tab fails too.
        Assert.Equal(captions, Enumerable.Range(0, 4)
            .Select(i => game.MainScene.Ui.Root.Get<Label>($"Panels/ResearchPanel/SectionButton{i}/Caption").Text));
    }
}
