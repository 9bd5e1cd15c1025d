using Cordon.Game.Tests.Support;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.Lifecycle;

/// <summary>
/// The save button of the main screen, pressed where the player presses it: unusable for the seven seconds after
/// a press, with the confirmation image from the fourth second to the seventh.
/// </summary>
public sealed class SaveButtonTests
{
    public const string SaveButtonPath = "TopBar/SaveButton";

    /// <summary>Presses the save button of the main screen where the player would.</summary>
    internal static void Press(TestGame game) =>
        Assert.True(game.Host.MainScene.Ui.Click(SaveButtonPath), "the save button could not be pressed");

    /// <summary>Just before or just after a boundary: a millisecond, far above the scheduler's tick.</summary>
    private const double Moment = 0.001;

    [Theory]
    [InlineData(0.0, false, false)]
    [InlineData(4 - Moment, false, false)]
    [InlineData(4 + Moment, true, false)]
    [InlineData(7 - Moment, true, false)]
    [InlineData(7 + Moment, false, true)]
    [InlineData(60.0, false, true)]
    public void After_a_press_the_image_shows_from_four_to_seven_seconds_and_the_button_waits_for_it(
        double secondsAfterPress, bool imageShown, bool usable)
    {
        var game = TestGame.NewGame();
        game.AdvanceDays(1);
        Node image = game.Host.MainScene.Ui.Root.FindDescendant("ExecellentSaveImg")!;
        Assert.Same(game.GameManager.ExecellentSaveImg, image);
        Assert.False(image.Active);

        Press(game);
        game.Host.Advance(secondsAfterPress);

        Assert.Equal(imageShown, image.Active);
        Assert.Equal(usable, game.Host.MainScene.Ui.Get<Button>(SaveButtonPath).IsUsable);
    }

    [Theory]
    [InlineData(7 - Moment, false)]
    [InlineData(7 + Moment, true)]
    public void A_second_press_saves_only_once_the_button_is_usable_again(double secondsAfterPress, bool savesAgain)
    {
        var game = TestGame.NewGame();
        Press(game);
        game.Host.Advance(secondsAfterPress);
        int replaces = game.Folder.ReplaceCount;

        Press(game);

        Assert.Equal(savesAgain ? 7 : 0, game.Folder.ReplaceCount - replaces);
        Assert.False(game.Host.MainScene.Ui.Get<Button>(SaveButtonPath).IsUsable);
    }
}
