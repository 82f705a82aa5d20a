/*
 * Pins the order of hooks, coroutines, tweens, input, messages and drawing within a frame. Probe
 * components write each hook they receive into a shared trace, and the tests step the host and
 * compare the text. Taken empties the trace as it reads it, so an assertion sees only what
 * happened since the previous call. Quiet probes write to a list of their own and stay out of the
 * way.
 */
using System.Collections;

namespace Lullhour.Engine.Tests.Scenes;

/// <summary>The order of things that the app relies on.</summary>
public sealed class OrderingTests : IDisposable
{
    private readonly TestHost m_Host = new();
    private readonly List<string> m_Trace = [];

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void A_frame_runs_its_steps_in_a_fixed_order()
    {
        var veteran = Spawn("old");
        m_Host.Step();
        // Runs at once up to its first yield, so its next part falls into the step under test.
        veteran.StartCoroutine(Routine());
        Tweens.Play(veteran.Object, new Tween(0, _ => m_Trace.Add("tween")));
        // The posted action runs at the start of the next step, which is why the new object is
        // created and started before the old one gets its frame.
        m_Host.Runtime.Post(() => Spawn("new"));
        // Destruction is deferred: the object still gets its frame and late hooks in the coming
        // step and is taken down last.
        veteran.Object.Destroy();
        // Throws away the hooks of the first step, which are not under test.
        Taken();

        m_Host.Step();

        Assert.Equal(
            "new create, new enable, new start, old frame, new frame, coroutine, tween, old late, new late, "
            + "end of frame after drawing, old disable, old destroy",
            Taken());
        Assert.True(veteran.IsDestroyed && veteran.Object.IsDestroyed);

        IEnumerator Routine()
        {
            yield return null;
            m_Trace.Add("coroutine");
            // Marks the screen as changed so that this frame has something to draw. Finding it no
            // longer dirty after the next yield proves that the drawing came first.
            Screen.Invalidate();
            yield return Wait.EndOfFrame;
            m_Trace.Add(Screen.IsDirty ? "end of frame" : "end of frame after drawing");
        }
    }

    [Fact]
    public void A_tree_is_inert_until_it_joins_the_stage_and_then_wakes_whole()
    {
        var root = new SceneObject("root").With(new Probe("a", m_Trace)).WithChildren(
            new SceneObject("child").With(new Probe("b", m_Trace) { Enabled = false }),
            new SceneObject("hidden").With(new Probe("c", m_Trace)).SetActive(false));
        Assert.Equal("", Taken());

        Stage.Add(root);
        // The whole tree is created before anything is enabled. The disabled b is created but not
        // enabled, and c, on an inactive object, gets no hook at all.
        Assert.Equal("a create, b create, a enable", Taken());
        root.Add(new Probe("d", m_Trace));
        Assert.Equal("d create, d enable", Taken());
        root.SetActive(false);
        Assert.Equal("a disable, d disable", Taken());

        root.Destroy();
        m_Host.Step();
        // b was never enabled, so it had no disable, but it was created and is therefore
        // destroyed. c was not created and stays silent.
        Assert.Equal("a destroy, d destroy, b destroy", Taken());
    }

    [Fact]
    public void A_scene_has_started_before_whoever_waits_for_it_resumes_and_persistent_objects_outlive_it()
    {
        var keeper = Stage.Persist(new SceneObject("keeper")).Add(new Probe("keeper", []));
        Stage.Register("Room", () => new SceneObject("Room").With(new Probe("room", m_Trace)));
        Stage.Register("Hall", () => new SceneObject("Hall"));
        // Runs at once as far as the load, so a single step covers both the loading and the
        // resuming.
        keeper.StartCoroutine(Visit());
        m_Host.Step();
        // Only the start is compared, since the room's late hook and others may follow in the same
        // step.
        Assert.StartsWith("room create, room enable, room start, room frame, loaded Room", Taken());

        Stage.Load("Hall", LoadSceneMode.Single);
        m_Host.Step();
        // Loading in single mode removes Room, while the persisted keeper stays.
        Assert.Equal(["keeper", "Hall"], Stage.Roots.Select(root => root.Name));

        IEnumerator Visit()
        {
            var load = Stage.LoadAsync("Room");
            yield return load;
            m_Trace.Add($"loaded {load.Scene?.Name}");
        }
    }

    [Fact]
    public void Coroutines_start_at_once_nest_stop_by_handle_and_die_with_their_object()
    {
        var owner = Spawn("owner", quiet: true);
        owner.StartCoroutine(Outer());
        var stopped = owner.StartCoroutine(Count("stopped"));
        // Both coroutines run to their first yield inside StartCoroutine, the nested one included.
        Assert.Equal("inner 1, stopped 1", Taken());

        stopped.Stop();
        m_Host.Step(2);
        // The first step gives "inner 2". In the second, the inner loop ends and the outer
        // coroutine goes on within the same step, giving "after 1".
        Assert.Equal("inner 2, after 1", Taken());

        // Deactivating drops the coroutine for good: "after 2" is still due and must not appear
        // once the object is active again.
        owner.Object.SetActive(false).SetActive(true);
        m_Host.Step(2);
        Assert.Equal("", Taken());

        IEnumerator Outer()
        {
            yield return owner.StartCoroutine(Count("inner"));
            yield return Count("after");
        }

        IEnumerator Count(string name)
        {
            for (var i = 1; i <= 2; i++)
            {
                m_Trace.Add($"{name} {i}");
                yield return null;
            }
        }
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_frame_goes_on()
    {
        // Added before the healthy object, so its exception comes first in the frame and could
        // keep the next object from running.
        Stage.Add(new SceneObject("faulty")).Add<Faulty>();
        Spawn("next");
        m_Host.Step();

        Assert.Contains("next frame, next late", Taken());
        m_Host.ExpectException("Out of order");
    }

    [Fact]
    public void A_press_and_a_release_that_arrive_together_get_a_frame_and_a_position_each()
    {
        var input = m_Host.Runtime.Input;
        // Both events are queued before any step. The release has to wait for a second frame, or
        // the press would be lost or seen at the release's position.
        input.Enqueue(new InputEvent.PointerButton(new(10, 10), IsDown: true));
        input.Enqueue(new InputEvent.PointerButton(new(20, 20), IsDown: false));

        m_Host.Step();
        Assert.Equal((true, false, 10), (input.WasPointerPressed, input.WasPointerReleased, input.PointerPosition.X));
        m_Host.Step();
        Assert.Equal((false, true, 20), (input.WasPointerPressed, input.WasPointerReleased, input.PointerPosition.X));
    }

    [Fact]
    public void A_frame_reads_its_input_before_anything_else_runs()
    {
        var input = m_Host.Runtime.Input;
        // Creates the reader inside the frame itself, so its start hook would report "idle" if
        // posted actions ran before the input was read.
        m_Host.Runtime.Post(() => Stage.Add(new SceneObject("reader")).Add(new InputReader(input, m_Trace)));
        input.Enqueue(new InputEvent.PointerButton(new(10, 10), IsDown: true));

        m_Host.Step();

        Assert.Equal("start pressed, frame pressed", Taken());
    }

    [Fact]
    public void A_message_reaches_the_named_object_in_the_next_frame_and_only_a_changed_frame_is_drawn()
    {
        var receiver = Spawn("Receiver", quiet: true);
        m_Host.Step();
        // Read after a step, so the drawing caused by the new object is not counted.
        var drawn = m_Host.FramesPresented;
        m_Host.Runtime.PostMessage("Receiver", "OnNews", "hello");
        Assert.Null(receiver.News);

        m_Host.Step(5);
        Assert.Equal(("hello", drawn), (receiver.News, m_Host.FramesPresented));
        receiver.Transform.LocalPosition = Vector3.One;
        m_Host.Step(5);
        // Five steps after one move present one frame, because nothing changes after the first.
        Assert.Equal(drawn + 1, m_Host.FramesPresented);
    }

    /// <summary>
    /// The probe joins an object already on the Stage, so its create and enable hooks run before
    /// this returns.
    /// </summary>
    private Probe Spawn(string name, bool quiet = false) =>
        Stage.Add(new SceneObject(name)).Add(new Probe(name, quiet ? [] : m_Trace));

    private string Taken()
    {
        var trace = string.Join(", ", m_Trace);
        m_Trace.Clear();
        return trace;
    }

    private sealed class Faulty : Component
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("Out of order");
    }

    private sealed class InputReader(InputState input, List<string> trace) : Component
    {
        protected internal override void OnStart() => Note("start");

        protected internal override void OnFrame() => Note("frame");

        private void Note(string hook) => trace.Add($"{hook} {(input.WasPointerPressed ? "pressed" : "idle")}");
    }

    private sealed class Probe(string name, List<string> trace) : Component
    {
        public string? News { get; private set; }

        protected internal override void OnCreate() => trace.Add($"{name} create");

        protected internal override void OnEnable() => trace.Add($"{name} enable");

        protected internal override void OnStart() => trace.Add($"{name} start");

        protected internal override void OnFrame() => trace.Add($"{name} frame");

        protected internal override void OnLateFrame() => trace.Add($"{name} late");

        protected internal override void OnDisable() => trace.Add($"{name} disable");

        protected internal override void OnDestroy() => trace.Add($"{name} destroy");

        /// <summary>
        /// Called by name through PostMessage, so a new name here has to be matched in the test's
        /// string.
        /// </summary>
        private void OnNews(string news) => News = news;
    }
}
