/*
 * Checks how the state of the window, polled by Observe, becomes pause and quit events of the
 * SceneManager. Observe returns true while the loop should go on and false once the game is to
 * end. The constructor subscribes to the scene events and writes them to one list, so the tests
 * can compare their order as well as their number.
 */
using Cordon.Platform.Testing;
using Cordon.Desktop.Hosting;
using Cordon.Platform.Scenes;
using Cordon.Platform.Scheduling;

namespace Cordon.Desktop.Tests.Hosting;

public sealed class WindowLifecycleTests
{
    /// <summary>
    /// The scene factory throws, so a test that caused a scene to be created would fail.
    /// </summary>
    private readonly SceneManager _scenes = new(new Scheduler(), _ => throw new InvalidOperationException("no scenes here"));
    private readonly List<string> _events = [];
    private readonly FakeWindow _window = new();
    private readonly WindowLifecycle _lifecycle;

    public WindowLifecycleTests()
    {
        _scenes.PauseChanged += paused => _events.Add(paused ? "background" : "foreground");
        _scenes.Quitting += () => _events.Add("quit");
        _lifecycle = new WindowLifecycle(_scenes, new RecordingLog());
    }

    [Fact]
    public void Minimising_goes_to_the_background_once_and_restoring_comes_back()
    {
        Assert.True(_lifecycle.Observe(_window));
        _window.IsMinimized = true;
        Assert.True(_lifecycle.Observe(_window));
        // The window is still minimised, so this second look must add no event: only a change
        // counts.
        Assert.True(_lifecycle.Observe(_window));
        Assert.True(_lifecycle.InBackground);
        _window.IsMinimized = false;
        Assert.True(_lifecycle.Observe(_window));

        Assert.Equal(["background", "foreground"], _events);
        Assert.False(_lifecycle.InBackground);
    }

    [Fact]
    public void Closing_the_window_goes_to_the_background_and_then_quits()
    {
        _lifecycle.Observe(_window);
        _window.CloseRequested = true;

        Assert.False(_lifecycle.Observe(_window));
        Assert.Equal(["background", "quit"], _events);
        Assert.True(_scenes.QuitRequested);
        // Observing again after the quit still returns false and raises nothing more.
        Assert.False(_lifecycle.Observe(_window));
        Assert.Equal(["background", "quit"], _events);
    }

    [Fact]
    public void A_save_that_fails_on_closing_is_logged_and_the_game_still_quits()
    {
        var log = new RecordingLog();
        var lifecycle = new WindowLifecycle(_scenes, log);
        // Handlers run in the order they were added, so this one throws after the constructor's
        // handler has noted the event, in the way a failed save would.
        _scenes.PauseChanged += _ => throw new IOException("disk full");
        _window.CloseRequested = true;

        Assert.False(lifecycle.Observe(_window));

        Assert.True(_scenes.QuitRequested);
        Assert.Contains(log.Errors, line => line.Contains("disk full", StringComparison.Ordinal));
    }

    [Fact]
    public void Behind_the_fault_panel_the_window_changes_reach_no_scene_and_a_failing_change_goes_to_the_panel()
    {
        // The lambda passed below captures this variable, so setting it to false later unfreezes
        // the same lifecycle object.
        bool frozen = true;
        var failures = new List<string>();
        var lifecycle = new WindowLifecycle(_scenes, new RecordingLog(), () => frozen, (where, error) => failures.Add($"{where}: {error.Message}"));

        _window.IsMinimized = true;
        lifecycle.Observe(_window);
        // The window is restored while still frozen, so minimising it after the thaw is a fresh
        // change.
        _window.IsMinimized = false;
        lifecycle.Observe(_window);
        Assert.Empty(_events);

        frozen = false;
        _scenes.PauseChanged += _ => throw new InvalidOperationException("a bug");
        _window.IsMinimized = true;
        lifecycle.Observe(_window);

        Assert.Equal(["background"], _events);
        // With a failure callback given, the exception goes there with the name of the step, and
        // Observe does not throw.
        Assert.Equal(["going to the background: a bug"], failures);
    }

    [Fact]
    public void Closing_a_minimised_window_does_not_go_to_the_background_twice()
    {
        _window.IsMinimized = true;
        _lifecycle.Observe(_window);
        _window.CloseRequested = true;

        Assert.False(_lifecycle.Observe(_window));
        // The window was already in the background when it was closed, so only the quit is added
        // to the first event.
        Assert.Equal(["background", "quit"], _events);
    }

    [Fact]
    public void The_game_quitting_by_itself_ends_the_loop_without_a_background_event()
    {
        // Quit raises the event itself; Observe only has to notice it and return false.
        _scenes.Quit();

        Assert.False(_lifecycle.Observe(_window));
        Assert.Equal(["quit"], _events);
    }
}
