namespace Cordon.Shots.Scenarios;

/// <summary>A new game after a spell of play: outbreaks have turned sectors red on the world map.</summary>
public sealed class MainScreenOutbreaksScenario(string name, int width, int height, double minutes) : IScenario
{
    public string Name => name;

    public int WindowWidth => width;

    public int WindowHeight => height;

    public void Setup(ScenarioContext context) => MainScreenSteps.NewGame(context, minutes);
}
