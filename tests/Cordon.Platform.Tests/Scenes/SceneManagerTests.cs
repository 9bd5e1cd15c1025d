/*
 * Checks how a SceneManager swaps scenes, immediately or over several scheduler steps, and what
 * becomes of the work each scene has scheduled. The manager and its test scenes share one
 * Scheduler, and time moves only when a test calls Advance. Scenes write their lifecycle calls and
 * ticks to a common log, so the order of entries, or the absence of a tick after the log is
 * cleared, shows which scene is still running. Failing builds, superseded loads, pausing and
 * quitting are covered the same way.
 */
using Cordon.Platform.Scenes;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Ui;

namespace Cordon.Platform.Tests.Scenes;

public sealed class SceneManagerTests
{
    private readonly Scheduler _scheduler = new();
    private readonly List<string> _log = [];
    private readonly SceneManager _scenes;

    /// <summary>
    /// The factory makes a new TestScene for each build, so loading the same index twice gives two
    /// separate scenes with equal log entries.
    /// </summary>
    public SceneManagerTests() => _scenes = new SceneManager(_scheduler, index => new TestScene(index, _scheduler, _log));

    [Fact]
    public void An_asynchronous_load_stays_at_or_below_0_9_until_it_is_done()
    {
        _scenes.LoadScene(0);
        SceneLoad load = _scenes.LoadSceneAsync(1);
        var seen = new List<(float, bool)>();
        for (int frame = 0; frame < 5; frame++)
        {
            // Sampled before each step, so the list also holds the state right after the request,
            // before any time has passed.
            seen.Add((load.Progress, load.IsDone));
            _scheduler.Advance(1 / 60.0);
        }
        Assert.All(seen.Where(s => !s.Item2), s => Assert.InRange(s.Item1, 0f, 0.9f));
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal(1, _scenes.Active!.Index);
        Assert.Null(_scenes.Loading);
        // The range check alone would pass if progress jumped from a low value to done; this
        // requires the 0.9 plateau to be seen.
        Assert.Contains(seen, s => s.Item1 == 0.9f && !s.Item2);
    }

    [Fact]
    public void The_old_scene_runs_until_the_new_one_is_activated_and_its_routines_stop_then()
    {
        _scenes.LoadScene(0);
        SceneLoad load = _scenes.LoadSceneAsync(1);
        // One step is enough to build scene 1 and hold it at 0.9, and also to reach scene 0's
        // first tick at 0.1 seconds. Activation and the unload of scene 0 wait for the next step.
        _scheduler.Advance(0.1);
        Assert.Equal(0.9f, load.Progress);
        Assert.Contains("tick 0", _log);
        Assert.Contains("build 1", _log);
        Assert.DoesNotContain("unload 0", _log);
        _scheduler.Advance(0.1);
        Assert.True(load.IsDone);
        Assert.Contains("unload 0", _log);
        _log.Clear();
        for (int i = 0; i < 20; i++)
            _scheduler.Advance(0.1);
        Assert.DoesNotContain("tick 0", _log);
        Assert.Contains("tick 1", _log);
        // The single item left is scene 1's tick, so neither scene 0's work nor the load itself
        // stays in the scheduler.
        Assert.Equal(1, _scheduler.Count);
    }

    [Fact]
    public void An_immediate_load_from_inside_a_routine_of_the_old_scene_stops_that_routine_at_its_next_wait()
    {
        _scenes.LoadScene(1);
        _scheduler.StartRoutine(this, Reloader());
        _scheduler.Advance(1);
        _scheduler.Advance(1);
        // The new scene is built before the old one is unloaded, and started after that. The
        // routine still logs "after load", since code runs on to its next yield, but it is never
        // resumed, or the list would have one more entry.
        Assert.Equal(["build 1", "start 1", "build 0", "unload 1", "start 0", "after load"], _log.Where(l => !l.StartsWith("tick", StringComparison.Ordinal)));

        IEnumerator<Wait?> Reloader()
        {
            // Inner must belong to the active scene, so the scope is set just for its start and
            // cleared again afterwards.
            _scheduler.CurrentScope = _scenes.ActiveScope;
            _scheduler.StartRoutine(this, Inner());
            _scheduler.CurrentScope = null;
            yield break;
        }

        IEnumerator<Wait?> Inner()
        {
            yield return Wait.ForSeconds(0.5);
            _scenes.LoadScene(0);
            _log.Add("after load");
            yield return Wait.Frame;
            _log.Add("resumed in a discarded scene");
        }
    }

    [Fact]
    public void Reloading_the_same_scene_stops_the_old_copys_items_but_not_the_new_ones()
    {
        _scenes.LoadScene(0);
        _scenes.LoadScene(0);
        _log.Clear();
        // A tick comes first at 0.1 seconds and next at 0.35, so 0.25 seconds holds exactly one
        // per running copy. A surviving old copy would give two entries.
        _scheduler.Advance(0.25);
        Assert.Equal(["tick 0"], _log);
    }

    [Fact]
    public void A_newer_load_supersedes_one_in_progress_and_its_built_scene_is_discarded()
    {
        _scenes.LoadScene(0);
        SceneLoad first = _scenes.LoadSceneAsync(1);
        // This short step lets scene 1 be built but not activated, which is why an "unload 1"
        // entry is expected once the second load takes over.
        _scheduler.Advance(0.01);
        SceneLoad second = _scenes.LoadSceneAsync(0);
        for (int i = 0; i < 4; i++)
            _scheduler.Advance(0.01);
        Assert.True(first.IsSuperseded);
        Assert.False(first.IsDone);
        Assert.True(second.IsDone);
        Assert.Equal(0, _scenes.Active!.Index);
        Assert.Contains("unload 1", _log);
        _log.Clear();
        _scheduler.Advance(1);
        Assert.DoesNotContain("tick 1", _log);
    }

    [Fact]
    public void Background_and_foreground_reach_the_active_scene_once_per_change_and_quitting_happens_once()
    {
        _scenes.LoadScene(1);
        var events = new List<bool>();
        int quits = 0;
        _scenes.PauseChanged += events.Add;
        _scenes.Quitting += () => quits++;
        _scenes.SetPaused(true);
        _scenes.SetPaused(true);
        _scenes.SetPaused(false);
        // Shutting down sends one more pause before the quit, which is the third event. The Quit
        // that follows adds neither a second pause nor a second quit.
        _scenes.Close();
        _scenes.Quit();
        Assert.Equal([true, false, true], events);
        Assert.Equal(["pause 1 True", "pause 1 False", "pause 1 True", "quit 1"], _log.Where(l => l.StartsWith("pause", StringComparison.Ordinal) || l.StartsWith("quit", StringComparison.Ordinal)));
        Assert.Equal(1, quits);
        Assert.True(_scenes.QuitRequested);
    }

    [Fact]
    public void A_scene_that_fails_to_build_leaves_nothing_scheduled_and_the_old_scene_active()
    {
        var failing = new SceneManager(_scheduler, index =>
        {
            // Scheduled with no delay before the throw, so it would log on the next Advance if the
            // failed build left it behind. No scene was loaded earlier, so Active stays null.
            _scheduler.InvokeRepeating(this, "orphan", () => _log.Add("orphan"), 0, 0.1);
            throw new InvalidDataException("bad content");
        });
        Assert.Throws<InvalidDataException>(() => failing.LoadScene(1));
        _scheduler.Advance(1);
        Assert.Empty(_log);
        Assert.Null(failing.Active);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_asynchronous_load_whose_build_throws_goes_to_its_listener_or_else_to_the_scheduler_and_the_old_scene_stays(bool listening)
    {
        // Captured by the factory, so clearing it later lets the same manager build scene 1
        // successfully on the retry.
        bool broken = true;
        var scenes = new SceneManager(_scheduler, index =>
        {
            if (index == 1 && broken)
            {
                _scheduler.InvokeRepeating(this, "orphan", () => _log.Add("orphan"), 0, 0.1);
                throw new InvalidDataException("bad map");
            }
            return new TestScene(index, _scheduler, _log);
        });
        scenes.LoadScene(0);
        SceneLoad load = scenes.LoadSceneAsync(1);
        var failures = new List<Exception?>();
        // Subscribing after the request is early enough, because the build runs, and throws,
        // during Advance. With no listener the exception leaves through that Advance call instead.
        if (listening)
            load.Failed += l => failures.Add(l.Error);

        if (listening)
            _scheduler.Advance(0.1);
        else
            Assert.Equal("bad map", Assert.Throws<InvalidDataException>(() => _scheduler.Advance(0.1)).Message);

        Assert.Equal(listening ? 1 : 0, failures.Count);
        // The error is kept on the load in both cases, whether or not anyone listened.
        Assert.IsType<InvalidDataException>(load.Error);
        Assert.False(load.IsDone);
        Assert.Null(scenes.Loading);
        Assert.Equal(0, scenes.Active!.Index);
        _log.Clear();
        _scheduler.Advance(1);
        Assert.DoesNotContain("orphan", _log);
        Assert.Contains("tick 0", _log);

        broken = false;
        // A failed load must not block later ones: the first step builds the scene and the second
        // activates it.
        SceneLoad retry = scenes.LoadSceneAsync(1);
        _scheduler.Advance(0.1);
        _scheduler.Advance(0.1);
        Assert.True(retry.IsDone);
        Assert.Equal(1, scenes.Active!.Index);
    }

    /// <summary>
    /// Records each call with the scene's index. Unload only logs and does not cancel the tick
    /// started in the constructor, so ticks end only if the manager removes the scene's scheduled
    /// items.
    /// </summary>
    private sealed class TestScene : IScene
    {
        private readonly List<string> _log;

        public TestScene(int index, Scheduler scheduler, List<string> log)
        {
            Index = index;
            _log = log;
            log.Add($"build {index}");
            // A scene object starting its work while the scene is built.
            scheduler.InvokeRepeating(this, "tick", () => log.Add($"tick {index}"), 0.1, 0.25);
        }

        public int Index { get; }

        public UiRoot Ui { get; } = new();

        public void Start() => _log.Add($"start {Index}");

        public void Unload() => _log.Add($"unload {Index}");

        public void OnApplicationPause(bool paused) => _log.Add($"pause {Index} {paused}");

        public void OnApplicationQuit() => _log.Add($"quit {Index}");
    }
}
