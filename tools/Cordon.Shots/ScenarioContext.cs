using Cordon.Desktop.Hosting;
using Cordon.Platform.Scenes;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Ui;

namespace Cordon.Shots;

/// <summary>
/// What a scenario works with: a game session whose clock moves only when the scenario says so, and the player's
/// hands on the active scene's widgets (pointer events at the widget's centre, through real hit testing).
/// </summary>
public sealed class ScenarioContext
{
    /// <summary>Virtual time advances a frame at a time, as in the game, so frame waits run as often as they would.</summary>
    public const double FrameSeconds = 1 / 60.0;

    public ScenarioContext(GameSession session, string dataFolder, int seed)
    {
        Session = session;
        DataFolder = dataFolder;
        Seed = seed;
    }

    public GameSession Session { get; }

    public Scheduler Scheduler => Session.Scheduler;

    public string DataFolder { get; }

    public int Seed { get; }

    public IScene Scene => Session.ActiveScene ?? throw new InvalidOperationException("No scene is loaded yet");

    public UiRoot Ui => Scene.Ui;

    /// <summary>Loads a scene by index through the game's scene catalog and runs its first frame.</summary>
    public IScene LoadScene(int index)
    {
        Session.Scenes.LoadScene(index);
        Scheduler.Advance(0);
        return Scene;
    }

    /// <summary>Moves virtual time forward frame by frame.</summary>
    public void Advance(double seconds)
    {
        for (double left = seconds; left > 1e-9; left -= FrameSeconds)
            Scheduler.Advance(Math.Min(FrameSeconds, left));
    }

    public T Get<T>(string path) where T : Node => Ui.Root.Get<T>(path);

    /// <summary>Clicks the widget at <paramref name="path"/> (move, press, release at its centre).</summary>
    public void Click(string path) => Ui.Click(Centre(path));

    /// <summary>Leaves the mouse over the widget, so it is drawn hovered.</summary>
    public void Hover(string path) => Ui.PointerMove(Centre(path));

    /// <summary>Presses the widget and keeps the button down, so it is drawn pressed.</summary>
    public void PressAndHold(string path)
    {
        Vec2 p = Centre(path);
        Ui.PointerMove(p);
        Ui.PointerDown(p);
    }

    /// <summary>Drags a slider's handle to a fraction of its length.</summary>
    public void DragSlider(string path, float fraction)
    {
        RectF r = Get<Slider>(path).Rect;
        var from = new Vec2(r.X + r.Width / 2, r.Y + r.Height / 2);
        var to = new Vec2(r.X + r.Width * fraction, from.Y);
        Ui.PointerMove(from);
        Ui.PointerDown(from);
        Ui.PointerMove(to);
        Ui.PointerUp(to);
    }

    /// <summary>Turns the mouse wheel over the widget (negative scrolls down).</summary>
    public void Wheel(string path, float notches) => Ui.Wheel(Centre(path), notches);

    private Vec2 Centre(string path)
    {
        Node node = Ui.Root.Find(path) ?? throw new InvalidOperationException($"No widget at '{path}'");
        RectF r = node.Rect;
        return new Vec2(r.X + r.Width / 2, r.Y + r.Height / 2);
    }
}
