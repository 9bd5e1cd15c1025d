using Cordon.Desktop.Hosting;

namespace Cordon.Shots.Scenarios;

/// <summary>The placeholder scene after some play: pressed twice, sound on, volume up, four and a half seconds in, the list scrolled.</summary>
public sealed class PlaceholderScenario(string name, int width, int height) : IScenario
{
    public string Name => name;

    public int WindowWidth => width;

    public int WindowHeight => height;

    public void Setup(ScenarioContext context)
    {
        context.LoadScene(GameScenes.Loading);
        context.Click("Controls/PressButton");
        context.Click("Controls/PressButton");
        context.Click("Controls/SoundToggle");
        context.DragSlider("Controls/VolumeSlider", 0.75f);
        context.Wheel("SectorFrame/SectorList", -3);
        context.Advance(4.5);
        context.Hover("Controls/PressButton");
    }
}
