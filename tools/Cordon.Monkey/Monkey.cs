using System.Globalization;
using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Scenes;
using Cordon.Platform.Ui;

namespace Cordon.Monkey;

/// <summary>
/// A random player: it builds the real main scene on a difficulty and, step by step, presses a random widget that a
/// press can reach anywhere in the tree (a slider at a random point, a list with the wheel), lets random time pass,
/// goes to the background and back, or starts again from the files; every now and then it lets play run past every
/// running countdown. After each step the world's invariants are checked. Everything it does goes through the
/// interface or the host as a player's actions would; the game's state is only read. One seed replays one game.
/// </summary>
public sealed class Monkey
{
    /// <summary>Every this many steps (and now and then while one runs) play runs past the longest countdown under way, which must then be over.</summary>
    public const int TimerCheckPeriod = 100;

    private const double Frame = 0.25;

    private readonly GameContent _content;
    private readonly ulong _seed;
    private readonly Random _random;
    private readonly HeadlessGame _game;
    private readonly GAME_DIFFICULTY _difficulty;
    private readonly List<string> _steps = [];

    private Monkey(GameContent content, ulong seed)
    {
        _content = content;
        _seed = seed;
        _random = new Random(unchecked((int)seed ^ (int)(seed >> 32)));
        _game = new HeadlessGame(HeadlessServices.InMemory(seed), content);
        _difficulty = (GAME_DIFFICULTY)(int)(seed % 3);
    }

    /// <summary>Plays one game of <paramref name="steps"/> steps on the difficulty the seed gives (its remainder by 3).</summary>
    public static MonkeyRun Play(GameContent content, ulong seed, int steps)
    {
        ArgumentNullException.ThrowIfNull(content);
        var monkey = new Monkey(content, seed);
        int step = 0;
        try
        {
            monkey.Log(0, $"new game on {monkey._difficulty}");
            monkey._game.StartNewGame(monkey._difficulty);
            monkey.CheckInvariants();
            for (step = 1; step <= steps; step++)
            {
                monkey.Step(step);
                monkey.CheckInvariants();
            }
            return new MonkeyRun(seed, steps, monkey._steps, null);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Whatever the game throws is a finding to report with its steps, as is a broken invariant.
            return new MonkeyRun(seed, step, monkey._steps, e);
        }
    }

    private void Step(int step)
    {
        if (!_game.MainSceneIsActive)
        {
            Log(step, $"the main scene is gone: new game on {_difficulty}");
            _game.StartNewGame(_difficulty);
            return;
        }
        if (step % TimerCheckPeriod == 0 || _random.Next(100) < 4 && RunningTimers.Take(_game).Count > 0)
        {
            RunPastTimers(step);
            return;
        }
        int roll = _random.Next(100);
        if (roll < 70)
            Press(step);
        else if (roll < 92)
            Wait(step, RandomSeconds());
        else if (roll < 97)
        {
            Log(step, "to the background and back");
            _game.GoToBackground();
            _game.ComeBack();
            _game.StartSavedGame();
        }
        else
        {
            Log(step, "start again from the files");
            _game.StartSavedGame();
        }
    }

    private void Press(int step)
    {
        UiRoot ui = _game.MainScene.Ui;
        // The top bar is always there: picking a part of the screen first gives the panels their share of presses.
        List<IGrouping<Node, Node>> parts = [.. ui.Root.SelfAndDescendants().Where(n => IsReachable(ui, n)).GroupBy(PartOfScreen)];
        if (parts.Count == 0)
        {
            Wait(step, Frame);
            return;
        }
        List<Node> part = [.. parts[_random.Next(parts.Count)]];
        Node node = part[_random.Next(part.Count)];
        RectF r = node.Rect;
        var centre = Centre(r);
        switch (node)
        {
            case ScrollView list:
                float notches = _random.Next(-5, 6);
                Log(step, $"wheel {notches} over {list.PathName}");
                ui.PointerMove(centre);
                ui.Wheel(centre, notches);
                break;
            case Slider slider:
                var point = new Vec2(r.X + (float)_random.NextDouble() * r.Width, centre.Y);
                Log(step, $"slide {slider.PathName} to {Format((point.X - r.X) / r.Width)} of its width");
                ui.Click(point);
                break;
            case MainScreenMap map:
                // A player aims at a country, now and then at the sea.
                Vec2 at = _random.Next(4) > 0
                    ? map.PointOn(_random.Next(map.SectorRegions.Count))
                    : new Vec2(r.X + (float)_random.NextDouble() * r.Width, r.Y + (float)_random.NextDouble() * r.Height);
                Log(step, $"press the map at ({Format(at.X)}, {Format(at.Y)})");
                ui.Click(at);
                break;
            default:
                Log(step, $"press {node}");
                ui.Click(centre);
                break;
        }
        _game.Advance(_random.NextDouble() * 0.5, Frame);
    }

    private static bool IsReachable(UiRoot ui, Node node)
    {
        if (node.Filter == PointerFilter.Ignore || !node.InputEnabledInHierarchy)
            return false;
        RectF r = node.Rect;
        Vec2 centre = Centre(r);
        return r.Width > 0 && r.Height > 0 && centre.X >= 0 && centre.Y >= 0 && centre.X < Canvas.Width && centre.Y < Canvas.Height
            && ui.IsOnHitPath(node, centre);
    }

    /// <summary>The part of the screen a node belongs to: the child of the canvas it is under (the top bar, the map),
    /// or within the canvas's panels and dialogs, the panel or dialog.</summary>
    private static Node PartOfScreen(Node node)
    {
        var path = new List<Node>();
        for (Node? n = node; n?.Parent != null; n = n.Parent)
            path.Insert(0, n);
        if (path.Count == 0)
            return node;
        return path[0].Name is "Panels" or "Dialogs" && path.Count > 1 ? path[1] : path[0];
    }

    private static Vec2 Centre(RectF r) => new(r.X + r.Width / 2, r.Y + r.Height / 2);

    /// <summary>Mostly short waits, sometimes game days.</summary>
    private double RandomSeconds() => _random.Next(3) switch
    {
        0 => _random.NextDouble() * 2,
        1 => 2 + _random.NextDouble() * 28,
        _ => 30 + _random.NextDouble() * 270,
    };

    private void Wait(int step, double seconds)
    {
        Log(step, $"wait {Format(seconds)} s");
        _game.Advance(seconds, Frame);
    }

    /// <summary>Plays on past every countdown under way (and the supplies' periodic check); none may still run then.</summary>
    private void RunPastTimers(int step)
    {
        RunningTimers timers = RunningTimers.Take(_game);
        double seconds = timers.LongestSeconds + _content.Simulation.UnitCheckPeriodDays * _content.Simulation.GameDayTimeSeconds + 5;
        Log(step, $"wait {Format(seconds)} s for {timers.Count} running countdowns to end");
        var scene = _game.MainScene;
        _game.Advance(seconds, 1.0);
        // An ended game stops its processes; a scene that is gone took them with it.
        if (_game.MainSceneIsActive && ReferenceEquals(scene, _game.MainScene) && _game.GameManager.GameStatus == GAME_STATUS.CONTINUE)
            timers.RequireOver(seconds);
    }

    private void CheckInvariants()
    {
        if (_game.MainSceneIsActive)
            WorldInvariants.Check(_game, _content.Simulation);
    }

    private void Log(int step, string what)
    {
        string state = _game.MainSceneIsActive
            ? $" (day {_game.CommonWorld.CurrentGameDay}, {Format(_game.CommonWorld.CashProfit)} coins, {_game.GameManager.GameStatus})"
            : "";
        _steps.Add($"{step}: {what}{state}");
    }

    private static string Format(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
