/*
 * Covers what a Scheduler promises about single items: their states, cancelling and stopping,
 * owners and scopes, errors, and the clock. The test framework builds a new instance of the class
 * for each test, so the scheduler starts at time 0 with nothing in it. A test schedules work,
 * moves time with Advance or AdvanceTo, and then reads counters, item states or the scheduler's
 * counts.
 */
using Cordon.Platform.Scheduling;

namespace Cordon.Platform.Tests.Scheduling;

public sealed class SchedulerTests
{
    private readonly Scheduler _s = new();
    private readonly object _owner = new();

    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_wait()
    {
        int steps = 0;
        // The body runs to its first yield before StartRoutine returns, so the counter is already
        // 1 without any step.
        ScheduledItem item = _s.StartRoutine(_owner, Counting());
        Assert.Equal(1, steps);
        Assert.Equal(ScheduledState.Waiting, item.State);
        _s.Advance(1);
        Assert.Equal(2, steps);
        Assert.Equal(ScheduledState.Complete, item.State);
        Assert.Equal(0, _s.CountOf(_owner));

        IEnumerator<Wait?> Counting()
        {
            steps++;
            yield return Wait.ForSeconds(1);
            steps++;
        }
    }

    [Fact]
    public void Time_reads_each_items_due_time_and_the_step_end_afterwards()
    {
        var seen = new List<double>();
        // Inside an item both clocks read the time it was due, 0.3 and 0.8, not the step's end.
        // After Advance returns, Time is 1.0, and the frame count has risen by one for the step,
        // not by one per item.
        _s.Invoke(_owner, "a", () => seen.Add(_s.Time), 0.3);
        _s.Invoke(_owner, "b", () => seen.Add(_s.RealtimeSinceStartup), 0.8);
        _s.Advance(1);
        Assert.Equal(0.3, seen[0], 9);
        Assert.Equal(0.8, seen[1], 6);
        Assert.Equal(1.0, _s.Time);
        Assert.Equal(1, _s.FrameCount);
    }

    [Fact]
    public void Cancelling_itself_from_inside_ends_a_routine_at_its_next_wait_and_runs_its_finally_then()
    {
        var log = new List<string>();
        // The routine captures this variable and starts before the assignment below completes, so
        // it may use it only after its first wait.
        ScheduledItem? self = null;
        self = _s.StartRoutine(_owner, SelfCancelling());
        _s.Advance(1);
        _s.Advance(1);
        Assert.Equal(["start", "cancelled, still running", "finally"], log);
        Assert.Equal(ScheduledState.Cancelled, self.State);

        IEnumerator<Wait?> SelfCancelling()
        {
            try
            {
                log.Add("start");
                yield return Wait.ForSeconds(0.5);
                // Cancelling does not break off the running body. It continues to the next yield,
                // where the routine is ended and its finally block runs, so the last log line in
                // the try block is not reached.
                self!.Cancel();
                log.Add("cancelled, still running");
                yield return Wait.ForSeconds(0.5);
                log.Add("never");
            }
            finally
            {
                log.Add("finally");
            }
        }
    }

    [Fact]
    public void A_repeating_call_that_cancels_itself_runs_once()
    {
        int runs = 0;
        ScheduledItem? item = null;
        // Left alone, a period of 0.1 would give some fifty runs in the step of 5; cancelling
        // during the first prevents the next one.
        item = _s.InvokeRepeating(_owner, "once", () =>
        {
            runs++;
            item!.Cancel();
        }, 0, 0.1);
        _s.Advance(5);
        Assert.Equal(1, runs);
        Assert.False(_s.IsInvoking(_owner, "once"));
    }

    [Fact]
    public void Stopping_a_waiting_routine_runs_its_finally_at_once()
    {
        bool cleaned = false;
        _s.StartRoutine(_owner, Guarded());
        // The routine is suspended inside its try block, so ending it must run the finally block
        // within this call, with no step in between.
        _s.StopAllRoutines(_owner);
        Assert.True(cleaned);

        IEnumerator<Wait?> Guarded()
        {
            try
            {
                yield return Wait.ForSeconds(10);
            }
            finally
            {
                cleaned = true;
            }
        }
    }

    [Fact]
    public void Owners_are_kept_apart()
    {
        var other = new object();
        int mine = 0, theirs = 0;
        _s.InvokeRepeating(_owner, "tick", () => mine++, 1, 1);
        // Uses the same name as the call above, so only the owner tells the two apart.
        _s.InvokeRepeating(other, "tick", () => theirs++, 1, 1);
        _s.StartRoutine(other, Forever());
        _s.CancelInvoke(_owner);
        _s.StopAllRoutines(_owner);
        _s.Advance(3);
        Assert.Equal(0, mine);
        Assert.Equal(3, theirs);
        // The two items are the repeating call and the endless routine; neither finishes by
        // itself.
        Assert.Equal(2, _s.CountOf(other));
        Assert.True(_s.IsInvoking(other, "tick"));
        Assert.False(_s.IsInvoking(_owner));

        static IEnumerator<Wait?> Forever()
        {
            while (true)
                yield return Wait.Frame;
        }
    }

    [Fact]
    public void An_owner_with_thousands_of_items_is_tracked_exactly_as_they_finish()
    {
        int ran = 0;
        // Delays run from 1 to 10 with 500 calls on each. Even indexes get the odd delays 1, 3, 5,
        // 7 and 9, odd indexes the even ones.
        for (int i = 0; i < 5000; i++)
            _s.Invoke(_owner, i % 2 == 0 ? "even" : "odd", () => ran++, 1 + i % 10);
        Assert.Equal(5000, _s.CountOf(_owner));
        _s.Advance(5);
        Assert.Equal(2500, ran);
        Assert.Equal(2500, _s.CountOf(_owner));
        // After 5 seconds the calls due at 6 to 10 remain, 2500 in all. The even ones among them
        // are due at 7 and 9, so 1000 go and 1500 are left to run, making 4000.
        _s.CancelInvoke(_owner, "even");
        Assert.Equal(1500, _s.CountOf(_owner));
        _s.Advance(10);
        Assert.Equal(4000, ran);
        Assert.Equal(0, _s.CountOf(_owner));
        Assert.Equal(0, _s.Count);
    }

    [Fact]
    public void A_throwing_item_ends_the_step_goes_on_and_the_error_comes_out_afterwards()
    {
        bool laterRan = false;
        ScheduledItem bad = _s.Invoke(_owner, "bad", () => throw new InvalidOperationException("boom"), 1);
        _s.Invoke(_owner, "good", () => laterRan = true, 2);
        // With no error handler set, the exception is held until the step is over. That is why the
        // call due at 2 still runs and the time reaches 3 before the error comes out.
        var e = Assert.Throws<InvalidOperationException>(() => _s.Advance(3));
        Assert.Equal("boom", e.Message);
        Assert.True(laterRan);
        Assert.Equal(ScheduledState.Faulted, bad.State);
        Assert.Equal(3, _s.Time);
        Assert.Equal(0, _s.Count);
    }

    [Fact]
    public void With_an_error_handler_errors_go_there_and_the_step_does_not_throw()
    {
        var errors = new List<(ScheduledItem, Exception)>();
        _s.ErrorHandler = (item, ex) => errors.Add((item, ex));
        ScheduledItem r = _s.StartRoutine(_owner, Failing());
        // The routine fails when its frame wait ends in this step; the handler receives the item
        // with the error and Advance returns normally.
        _s.Advance(1);
        Assert.Single(errors);
        Assert.Same(r, errors[0].Item1);
        Assert.Equal(ScheduledState.Faulted, r.State);

        static IEnumerator<Wait?> Failing()
        {
            yield return Wait.Frame;
            throw new FormatException();
        }
    }

    [Fact]
    public void Advance_from_inside_an_item_is_refused()
    {
        // The inner call throws inside the item, and since no handler is set the outer Advance
        // passes that error on, where the assertion catches it.
        _s.Invoke(_owner, "nested", () => _s.Advance(1), 0);
        Assert.Throws<InvalidOperationException>(() => _s.Advance(1));
    }

    [Fact]
    public void Stopping_a_scope_stops_only_its_items()
    {
        var scene = new object();
        int inScene = 0, outside = 0;
        _s.InvokeRepeating(_owner, "process", () => outside++, 1, 1);
        // An item belongs to the scope that is current when it is scheduled, so the call above
        // stays outside the scene.
        _s.CurrentScope = scene;
        _s.InvokeRepeating(_owner, "scene", () => inScene++, 1, 1);
        // Leaves the scene for this one call; disposing the result restores the previous scope.
        using (_s.EnterScope(null))
            _s.InvokeRepeating(_owner, "process", () => outside++, 1, 1);
        Assert.Same(scene, _s.CurrentScope);
        _s.Advance(1);
        _s.StopScope(scene);
        // The first second gave one scene run and two outside. Two more seconds add four outside,
        // 2 + 4 = 6, and none in the stopped scene.
        _s.Advance(2);
        Assert.Equal(1, inScene);
        Assert.Equal(6, outside);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, true)]
    [InlineData(double.NaN, true)]
    [InlineData(1e-12, false)]
    [InlineData(2.5, false)]
    public void Waits_of_zero_or_less_are_frame_waits(double seconds, bool frame)
    {
        Wait w = Wait.ForSeconds(seconds);
        Assert.Equal(frame, w.IsFrame);
        // A positive wait keeps at least one tick however short it is, so 1e-12 seconds does not
        // collapse into a frame wait. NaN is treated like zero.
        if (!frame)
            Assert.True(w.Ticks >= 1);
    }

    [Fact]
    public void Advancing_to_the_hosts_stopwatch_reading_never_goes_back()
    {
        _s.AdvanceTo(TimeSpan.FromSeconds(2));
        // AdvanceTo takes an absolute reading, and one behind the current time leaves the clock at
        // 2. Advance below is relative, giving 2.5.
        _s.AdvanceTo(TimeSpan.FromSeconds(1));
        Assert.Equal(2, _s.Time);
        _s.Advance(TimeSpan.FromMilliseconds(500));
        Assert.Equal(TimeSpan.FromSeconds(2.5), _s.Elapsed);
    }
}
