using Cordon.Shots.Scenes;

namespace Cordon.Shots.Scenarios;

/// <summary>
/// The placeholder scene after some play: pressed twice, sound on, volume up, four and a half seconds in, the list
/// scrolled, the mouse over the button (or holding it down, to show the pressed look).
/// </summary>
public sealed class PlaceholderScenario(string name, int width, int height, bool holdButton = false) : IScenario
{
    public string Name => name;

    public int WindowWidth => width;

    public int WindowHeight => height;

    public void Setup(ScenarioContext context)
    {
        context.LoadScene(PlaceholderScene.SceneIndex);
        context.Click("Controls/PressButton");
        context.Click("Controls/PressButton");
        context.Click("Controls/SoundToggle");
        context.DragSlider("Controls/VolumeSlider", 0.75f);
        context.Wheel("SectorFrame/SectorList", -3);
        context.Advance(4.5);
        if (holdButton)
            context.PressAndHold("Controls/PressButton");
        else
            context.Hover("Controls/PressButton");
    }
}
