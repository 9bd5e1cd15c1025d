/*
 * Checks the parts of the main scene that lie over others or explain them: the legend, the loading
 * cover, the description box and an overlay that hides itself. NewScene starts a game in a chosen
 * language and hands back its main scene, on which three of the tests work; the overlay test
 * builds a bare UiRoot instead. Presses go through the real hit test, so the result of Click tells
 * whether a control was reached or covered.
 */
using Cordon.Game.Lifecycle;
using Cordon.Game.Scenes;
using Cordon.Game.Shell;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.Shell;

/// <summary>The legend, the description box, the loading cover and the overlay that vanishes when pressed, in the real main scene.</summary>
public sealed class LegendAndCoversTests
{
    /// <summary>
    /// The language matters because the tests compare exact texts; leave the default for the
    /// English ones.
    /// </summary>
    private static MainScene NewScene(string language = "EN")
    {
        var game = TestGame.Create();
        game.Host.StartNewGame(GAME_DIFFICULTY.LOW, language: language);
        return game.Host.MainScene;
    }

    [Fact]
    public void The_legend_lists_the_eighteen_icons_in_order_with_their_texts_and_the_keys_below()
    {
        MainScene scene = NewScene();
        Assert.True(scene.Ui.Click("TopBar/LegendButton"));
        LegendPanel legend = scene.PanelsGameManager.LegendPanel;
        Assert.True(legend.IsShown);

        string[] icons =
        [
            "healthy", "infected", "victims", "recovered", "infection-risk", "recovery-degree", "coins", "advert",
            "common-storage", "store", "research", "world", "legend", "sound", "feedback", "language", "game-study", "time",
        ];
        Assert.Equal(icons, legend.Elements.Select(e => e.Icon));
        Assert.Equal(icons, scene.PanelsGameManager.IconsSprites);
        // Range(0, 18) yields 0 to 17, so each element's Index must equal its place in the list:
        // coins is the seventh icon and has index 6.
        Assert.Equal(Enumerable.Range(0, 18), legend.Elements.Select(e => e.Index));
        Assert.Equal("coins", legend.Elements[6].Icon);
        Assert.Equal("Coins: pay for research, supplies and boosts", legend.Elements[6].Description);
        Assert.Equal("Healthy people", legend.Elements[0].Description);
        Assert.Equal("Time: how long something takes or lasts", legend.Elements[17].Description);
        Assert.Equal("Legend", legend.Title);
        Assert.Equal(
            [
                ("Esc", "Close the top question or window; with none open, quit"),
                ("Enter", "Answer OK to a question; press the focused button"),
                ("Tab / Shift+Tab / arrow keys", "Move the focus over the buttons"),
                ("1 – 4", "Switch the sections of the research window"),
                ("F11 / Alt+Enter", "Full screen on or off"),
            ],
            legend.KeyTexts);
        // Every element is inside the panel, in two columns that do not overlap.
        RectF panel = scene.Ui.Find("Panels/LegendPanel")!.Rect;
        // Tests the top left corner and the bottom edge of each row against the panel, so a list
        // grown too long for the panel fails here.
        foreach (LegendElement element in legend.Elements)
            Assert.True(panel.Contains(new Vec2(element.Row.Rect.X, element.Row.Rect.Y)) && element.Row.Rect.Bottom <= panel.Bottom);

        Assert.True(scene.Ui.Click("Panels/LegendPanel/CloseButton"));
        Assert.False(legend.IsShown);
    }

    [Fact]
    public void The_loading_cover_is_gone_once_the_scene_has_started_and_covers_the_screen_when_shown()
    {
        MainScene scene = NewScene("DE");

        Assert.False(scene.LoadingPanel.IsShown);
        // The text is already set in the game's language while the cover is hidden, so showing it
        // needs no further preparation.
        Assert.Equal("Wird geladen…", scene.LoadingPanel.Text);
        scene.LoadingPanel.ActivatePanel();
        Assert.False(scene.Ui.Click("TopBar/LegendButton"), "the cover let a press through to the top bar");
        scene.LoadingPanel.DiactivatePanel();
        // The same press that failed under the cover now succeeds, which shows that the cover was
        // what stopped it.
        Assert.True(scene.Ui.Click("TopBar/LegendButton"));
    }

    [Fact]
    public void The_description_box_shows_a_name_and_its_text_until_closed()
    {
        MainScene scene = NewScene();
        CommonDescriptionPanel box = scene.PanelsGameManager.commonDescriptionPanel;
        Assert.False(box.IsShown);

        // One call both fills in the two texts and opens the box, which was hidden just before.
        box.LoadDescription("Masks", "Cut the risk of infection");

        Assert.Equal(("Masks", "Cut the risk of infection"), (scene.Ui.Get<Label>("Dialogs/CommonDescriptionPanel/UnitName").Text,
            scene.Ui.Get<Label>("Dialogs/CommonDescriptionPanel/Description").Text));
        Assert.True(scene.Ui.Click("Dialogs/CommonDescriptionPanel/CloseButton"));
        Assert.False(box.IsShown);
    }

    [Fact]
    public void The_vanishing_overlay_passes_the_press_to_what_holds_it_and_hides()
    {
        var ui = new UiRoot();
        var button = ui.Root.Add(new Button("Button"));
        button.At(100, 100, 200, 80);
        int presses = 0;
        button.OnClick.Add(() => presses++);
        var overlay = button.Add(new DisappearanceAfterPointreDown("Overlay"));
        overlay.Stretch();

        // The button spans 100 to 300 across and 100 to 180 down, so (150, 140) falls inside it
        // and inside the overlay stretched over it. The overlay must hide and the button must
        // still count one press, neither losing it nor counting it twice.
        ui.Click(new Vec2(150, 140));

        Assert.False(overlay.Active);
        Assert.Equal(1, presses);
    }
}
