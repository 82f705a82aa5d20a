/*
 * Checks what runs in which frame: timers, delayed calls, coroutines, the global pause and a state
 * machine. Callbacks append their names to one shared list, so each test can compare the order and
 * number of calls after stepping the host. The pause manager stops whatever is registered with it,
 * and resuming must restart just those things that it stopped itself.
 */
using System.Collections;

namespace Lullhour.Tests.Foundation;

public sealed class TimingTests : IDisposable
{
    /// <summary>
    /// Created before each test and disposed after it, since delayed calls and pausing rely on its
    /// frames.
    /// </summary>
    private readonly TestHost m_Host = new();
    private readonly List<string> m_Calls = [];

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void A_timer_completes_once_and_reports_its_overshoot()
    {
        var timer = new SlowTimer { m_OnUpdate = () => m_Calls.Add("tick"), m_OnDone = () => m_Calls.Add("done") };
        // Each update adds 0.4 to a timer of 1 second. The first gives a ratio of 0.4 and the one
        // during the pause adds nothing.
        timer.Resume();
        timer.Update();
        timer.Pause();
        timer.Update();
        Assert.Equal(0.4f, timer.Ratio, 1e-5f);

        timer.Resume();
        // The first two rounds bring the time to 0.8 and 1.2. The second completes the timer,
        // calling done in place of tick, with 0.2 left over. The other three must do nothing.
        for (var i = 0; i < 5; i++)
            timer.Update();

        Assert.Equal(["tick", "tick", "done"], m_Calls);
        Assert.Equal((true, 0), (timer.IsDone, timer.TimeLeft));
        Assert.Equal(0.2f, timer.DoneTimeOver, 1e-5f);
    }

    [AppFact]
    public void A_next_frame_batch_runs_at_the_second_tick_up_to_its_first_failure()
    {
        // Queues another call while the batch is running. That one joins a later batch, so it
        // still runs although its own batch fails after "first".
        DelayCall.ByOneFrame(() => DelayCall.ByOneFrame(Note("queued inside")));
        DelayCall.ByOneFrame(Note("first"));
        // The exception ends the batch, and the call queued after it is lost. It does not escape
        // from Step; the host keeps it until the test claims it at the end.
        DelayCall.ByOneFrame(() => throw new InvalidOperationException("broken"));
        DelayCall.ByOneFrame(Note("after the failure"));

        m_Host.Step();
        Assert.Empty(m_Calls);
        m_Host.Step();
        Assert.Equal(["first"], m_Calls);
        m_Host.Step(3);

        Assert.Equal(["first", "queued inside"], m_Calls);
        m_Host.ExpectException("broken");
    }

    [AppFact]
    public void Timed_calls_run_once_unless_cancelled()
    {
        // Its failure must not stop the other timed calls.
        DelayCall.BySeconds(0, () => throw new InvalidOperationException("broken"));
        DelayCall.BySeconds(1, Note("kept"));
        DelayCall.BySeconds(1, Note("by tag"), "page");
        DelayCall.BySeconds(2, Note("by tag"), "page");
        var id = DelayCall.BySeconds(1, Note("by id"));

        // One tag cancels both calls that carry it. A cancelled id cannot be cancelled again, and
        // an empty tag matches nothing, so the next line is false on both sides.
        Assert.True(DelayCall.CancelWithTag("page") && DelayCall.CancelWithID(id));
        Assert.False(DelayCall.CancelWithTag("") || DelayCall.CancelWithID(id));
        m_Host.Run(0.9);
        Assert.Empty(m_Calls);
        m_Host.Run(2);
        // Queued when no other call is waiting, to show that the scheduler starts up again. A
        // delay of zero runs within one step.
        DelayCall.BySeconds(0, Note("after a rest"));
        m_Host.Step();

        Assert.Equal(["kept", "after a rest"], m_Calls);
        m_Host.ExpectException("broken");
    }

    [AppFact]
    public void The_global_pause_restarts_exactly_what_it_froze()
    {
        var (playing, resting) = (new Flipbook { IsPlaying = true }, new Flipbook());
        var clip = new ClipPlayer(new AnimationClip("Sway", 9, _ => m_Calls.Add("clip"))) { PlaysOnCreate = true };
        var mobile = Stage.Add(new SceneObject("Mobile").With(playing, resting, clip));
        Tweens.Play(mobile, new Tween(9, _ => m_Calls.Add("tween")));
        // Paused by its owner beforehand, so the global resume must leave it paused, just as it
        // leaves the resting flipbook stopped.
        Tweens.Play(mobile, new Tween(9, _ => m_Calls.Add("held by its owner")) { IsPaused = true });
        PauseManager.Sound = new Sleeper(Note("sound on"));
        m_Calls.Clear();

        PauseManager.Instance.Pause();
        // A second pause must neither count as another level nor forget what was playing, since a
        // single resume follows.
        PauseManager.Instance.Pause();
        m_Host.Step();
        Assert.Empty(m_Calls);
        Assert.False(playing.IsPlaying);

        PauseManager.Instance.Resume();
        m_Host.Step();
        // Sorted, because the order among the different kinds of animation is not part of the
        // check.
        Assert.Equal(["clip", "sound on", "tween"], m_Calls.Order());
        Assert.Equal((true, false), (playing.IsPlaying, resting.IsPlaying));
    }

    [AppFact]
    public void A_listener_that_leaves_or_fails_cannot_keep_the_app_frozen()
    {
        var flipbook = Stage.Add(new SceneObject("Sheep")).Add(new Flipbook { IsPlaying = true });
        // Declared before it is assigned so that the callback can refer to the component that owns
        // it. It unregisters during the resume, while the listeners are being gone through.
        PausableComponent? leaving = null;
        leaving = new PausableComponent(new Sleeper(() => leaving!.Unregister()));
        _ = new PausableComponent(new Sleeper(() => throw new TimeoutException()));
        PauseManager.Instance.Pause();

        // The exception reaches the caller, but only after the pause has been lifted and the
        // animation restarted.
        Assert.Throws<TimeoutException>(PauseManager.Instance.Resume);

        Assert.False(PauseManager.Instance.IsPaused);
        Assert.True(flipbook.IsPlaying);
    }

    [AppFact]
    public void Only_what_asks_to_holds_during_the_pause()
    {
        var pausable = UpdateRunner.Instance.StartStoppableCoroutine(Repeat("pausable"));
        UpdateRunner.Instance.StartStoppableCoroutine(Repeat("heedless"), isPausable: false);
        var timer = new SlowTimer { IsHandlingPauseManager = true };
        timer.Start();
        // Drops whatever starting the routines has already logged, so that the list holds only the
        // rounds made by the steps below.
        m_Calls.Clear();

        PauseManager.Instance.Pause();
        // Updated by hand during the pause, and the time spent stays at 0 because this timer
        // follows the pause manager.
        timer.Update();
        m_Host.Step(2);
        PauseManager.Instance.Resume();
        m_Host.Step();
        pausable.Stop();
        m_Host.Step();

        // Two paused steps log the heedless routine alone, the step after resuming logs both, and
        // once the other is stopped the heedless one is alone again.
        Assert.Equal(["heedless", "heedless", "pausable", "heedless", "heedless"], m_Calls);
        Assert.Equal(0, timer.TimeSpent);
    }

    [AppFact]
    public void A_state_machine_moves_on_in_the_next_unpaused_frame()
    {
        var machine = new Context
        {
            m_States =
            [
                null,
                new Phase(m_Calls) { StateId = "bath", NextStateID = "story", OnStateDone = Note("dry") },
                new Phase(m_Calls) { StateId = "story", NextStateID = "unknown" },
            ],
        };
        Stage.Add(new SceneObject("Evening").With(machine));
        machine.SetCurrentState("bath");

        m_Host.Step();
        PauseManager.Instance.Pause();
        m_Host.Step();
        // The first state is done after its only update, but the change waits for an unpaused
        // frame, so neither "dry" nor "story" may appear yet.
        Assert.Equal(["bath"], m_Calls);

        PauseManager.Instance.Resume();
        m_Host.Step(3);
        Assert.Equal(["bath", "dry", "story"], m_Calls);
        // The second state names a successor that does not exist. The machine then has no current
        // state, and the remaining steps add no calls.
        Assert.Equal((null, "story"), (machine.CurrentState, machine.PreviousStateId));
    }

    private Action Note(string call) => () => m_Calls.Add(call);

    // Each round is a nested routine, which a pause must not yield again once it has ended.
    private IEnumerator Repeat(string call)
    {
        while (true)
        {
            m_Calls.Add(call);
            // The array's enumerator yields a single null, which waits one frame, and then ends.
            // Each step thus logs one call.
            yield return new object?[] { null }.GetEnumerator();
        }
    }

    /// <summary>
    /// A fixed time step makes the results independent of the host's clock.
    /// </summary>
    private sealed class SlowTimer() : Timer(1)
    {
        public override float DeltaTime => 0.4f;
    }

    private sealed class Flipbook : Component, IPausableAnimation
    {
        public bool IsPlaying { get; set; }

        public void Pause() => IsPlaying = false;

        public void Resume() => IsPlaying = true;
    }

    /// <summary>
    /// Ignores the pause and runs the given action on resuming, which lets a test log, unregister
    /// or throw at that moment.
    /// </summary>
    private sealed class Sleeper(Action resumed) : IPausable
    {
        public void OnPause()
        {
        }

        public void OnResume() => resumed();
    }

    /// <summary>
    /// Finishes in its first update, so each state logs its id once. StateId has to be set before
    /// it runs.
    /// </summary>
    private sealed class Phase(List<string> calls) : State
    {
        public override void UpdateState()
        {
            calls.Add(StateId!);
            IsDone = true;
        }
    }
}
