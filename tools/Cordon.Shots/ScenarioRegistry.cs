/*
 * Keeps scenarios in a list and finds them by exact, case-sensitive name, giving null when there
 * is none.
 */
namespace Cordon.Shots;

/// <summary>The scenarios by name, in the order they were registered.</summary>
public sealed class ScenarioRegistry
{
    private readonly List<IScenario> _scenarios = [];

    public IReadOnlyList<IScenario> All => _scenarios;

    public ScenarioRegistry Register(IScenario scenario)
    {
        // Names must be unique because each one also becomes the picture's file name.
        if (Find(scenario.Name) != null)
            throw new InvalidOperationException($"Two scenarios are named '{scenario.Name}'");
        _scenarios.Add(scenario);
        return this;
    }

    public IScenario? Find(string name) => _scenarios.Find(s => s.Name == name);
}
