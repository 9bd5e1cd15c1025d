using Cordon.Game.Shell;
using Cordon.Game.Simulation;
using Cordon.Platform.Ui;

namespace Cordon.Game.Scenes;

/// <summary>
/// The tutorial's script and the welcome window of a new game, over every panel, dialog and notice (the loading
/// cover alone comes above them), and the world summary's buttons that lead to the tutorial and to the store page.
/// </summary>
internal static class MainSceneTutorial
{
    public static (Hints Hints, MainPopUpHintWindow Welcome) Place(UiRoot ui, HintsScene scene, FeedbackPanel feedback)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(feedback);
        var welcome = new MainPopUpHintWindow(ui.Root, scene.Scheduler, scene.Settings.Tutorial.Fade, scene.LanguageSystem);
        var hints = new Hints(ui.Root, scene);
        TotalGameInfoPanel world = scene.TotalGameInfoPanel;
        world.GameStudyButton.OnClick.Clear();
        world.GameStudyButton.OnClick.Add(hints.PressOnStartGameStudyButtonAtWorldWindow);
        world.ReviewButton.OnClick.Clear();
        world.ReviewButton.OnClick.Add(feedback.PressOnReviewButtonAtWorldWindow);
        return (hints, welcome);
    }
}
