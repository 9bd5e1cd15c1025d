namespace Cordon.Desktop.Tests.Layout;

/// <summary>Every panel and dialog of the main scene, in every language, laid out with the shipped font and text tables.</summary>
public sealed class MainSceneLayoutTests
{
    [Theory]
    [MemberData(nameof(MainSceneViews.Cases), MemberType = typeof(MainSceneViews))]
    public void Every_label_of_the_view_fits_whole_and_readable_and_clear_of_its_neighbours(string language, string view)
    {
        var game = MainSceneViews.Open(language, view);

        string faults = LayoutCheck.Report(game.MainScene.Ui.Root, $"{language}, {view}");
        Assert.True(faults.Length == 0, faults);
    }
}
