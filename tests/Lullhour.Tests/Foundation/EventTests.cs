/*
 * Covers the ways in which code here is notified: subjects and observers, game events that find
 * their handler by name, method calls by part of a name, and log listeners. The handlers and
 * listeners write to one shared list, so a single comparison checks who was called, how often and
 * in what order. Listener and the two Row classes are the receivers; Row keeps its handlers
 * private, as the lookup must reach them even so.
 */
using Utilities;

namespace Lullhour.Tests.Foundation;

public sealed class EventTests
{
    private readonly List<string> m_Heard = [];

    [Fact]
    public void Observers_may_come_and_go_during_a_notification()
    {
        var subject = new BaseSubject();
        var (stays, dropped, late) = (Listen("stays"), Listen("dropped"), Listen("late"));
        var leaves = Listen("leaves", self =>
        {
            subject.UnregisterObserver(self);
            subject.UnregisterObserver(dropped);
            subject.RegisterObserver(late);
        });
        // "stays" is registered twice but heard once per round. In the first round "leaves"
        // removes itself and "dropped" and adds "late", which is still reached in that same round.
        new[] { leaves, stays, stays, dropped }.ForEach(subject.RegisterObserver);

        subject.NotifyObservers();
        subject.NotifyObservers();

        Assert.Equal(["leaves", "stays", "late", "stays", "late"], m_Heard);
    }

    [Fact]
    public void An_observer_hears_its_listed_subjects_until_it_is_destroyed()
    {
        using var host = new TestHost();
        var (subject, observer) = (new Subject(), Listen("heard"));
        // The empty entry must be skipped without losing the subject after it.
        observer.m_SubjectsList = [null, subject];
        Stage.Add(new SceneObject("Pair").With(subject, observer));
        // The observer needs a step on the stage before it listens to its list.
        host.Step();

        subject.NotifyObservers();
        observer.Destroy();
        host.Step();
        subject.NotifyObservers();

        Assert.Equal(["heard"], m_Heard);
    }

    [AppFact]
    public void A_game_event_reaches_the_method_of_its_name_and_shape_once_for_each_registration()
    {
        using var host = new TestHost();
        var row = new FancyRow(m_Heard);
        GameEvents.Register(GameEvent.RebuildSteps, row);
        // A second registration counts, so the first event arrives twice. One Unregister takes
        // away one of them, and "second" arrives once.
        GameEvents.Register(GameEvent.RebuildSteps, row);
        GameEvents.Register(GameEvent.CloseAllSteps, row);
        GameEvents.Register(GameEvent.ActiveStepChanged, row);

        GameEvents.Fire(GameEvent.RebuildSteps, "first");
        GameEvents.Fire(GameEvent.ActiveStepChanged, "bath");
        GameEvents.Unregister(GameEvent.RebuildSteps, row);
        GameEvents.Fire(GameEvent.RebuildSteps, "second");
        GameEvents.Fire(GameEvent.CloseAllSteps);

        Assert.Equal(["first", "first", "active bath", "second"], m_Heard);
        // A row without any method of the event's name costs a warning. ConfirmEnable exists but
        // takes an int, and registering for it throws.
        Assert.Equal([$"Object {row} doesn't handle the game event CloseAllSteps"], host.LoggedAt(LogLevel.Warning));
        Assert.Throws<ArgumentException>(() => GameEvents.Register(GameEvent.ConfirmEnable, row));
    }

    [AppFact]
    public void Game_events_convert_to_and_from_their_names()
    {
        // The conversion from text must work even if it is the first use of GameEvent, before any
        // of its members has been read.
        GameEvent beforeAnyWasTouched = "DarkModeCheck";

        Assert.Equal("DarkModeCheck", beforeAnyWasTouched.Value);
        Assert.Equal(12, beforeAnyWasTouched.Values.Count);
        // Converting through the base type finds the same instance, so events can be compared by
        // reference.
        Assert.Same(beforeAnyWasTouched, (TypeSafeEnum)"DarkModeCheck");
        Assert.Throws<InvalidCastException>(() => (GameEvent)"Nothing");
    }

    [AppFact]
    public void Methods_are_called_by_a_part_of_their_name()
    {
        // "build" is found inside RebuildSteps. The search minds case, so "BUILD" calls nothing.
        MethodInvoker.CallMethodWithNameContaining(new Row(m_Heard), "build", "called", null);
        MethodInvoker.CallMethodWithNameContaining(new Row(m_Heard), "BUILD", "not called", null);

        Assert.Equal(["called"], m_Heard);
    }

    [AppFact]
    public void A_log_listener_is_held_once_and_gets_the_tags_apart()
    {
        using var host = new TestHost();
        Depimsy.DepimsyLog listener = (tags, message, _) => m_Heard.Add($"{string.Join('|', tags)}: {message}");
        Depimsy.DepimsyLogger += listener;
        // Adding the same listener again has no effect, and one removal is enough to silence it.
        Depimsy.DepimsyLogger += listener;

        Depimsy.LogWarningFormat("Flow, Ads;Save  ", "{0} left", 5);
        Depimsy.LogException("awake");
        Depimsy.DepimsyLogger -= listener;
        Depimsy.Log("unheard");

        // Tags are split at commas and semicolons and trimmed. Without tags, the listener gets
        // DEFAULT.
        Assert.Equal(["Flow|Ads|Save: 5 left", "DEFAULT: awake"], m_Heard);
        Assert.Equal(["5 left"], host.LoggedAt(LogLevel.Warning));
        host.ExpectException("awake");
    }

    /// <summary>
    /// Notes the name before running the extra action, and hands the listener to that action, which
    /// could not otherwise refer to it while it is being made.
    /// </summary>
    private Listener Listen(string name, Action<Listener>? then = null) => new(self =>
    {
        m_Heard.Add(name);
        then?.Invoke(self);
    });

    private sealed class Listener(Action<Listener> notified) : Observer
    {
        public override void OnNotify(ISubject subject, object? args) => notified(this);
    }

    private class Row(List<string> heard)
    {
        protected List<string> Heard { get; } = heard;

        private void RebuildSteps(object? sender, object[]? args) => Heard.Add($"{sender}");

        /// <summary>
        /// Has the name of an event but not the two parameters of a handler.
        /// </summary>
        private void ConfirmEnable(int misshapen) => Heard.Add($"{misshapen}");
    }

    // Overloads of an event's name, here and below, must not hide the handler.
    private sealed class FancyRow(List<string> heard) : Row(heard)
    {
        /// <summary>
        /// The fitting handler is private in the base class, so the lookup must go on past this
        /// overload.
        /// </summary>
        private void RebuildSteps(string reason) => Heard.Add($"overload {reason}");

        private void ActiveStepChanged(object? sender, object[]? args) => Heard.Add($"active {sender}");

        private void ActiveStepChanged(int index) => Heard.Add($"overload {index}");
    }
}
