using System.Collections.Concurrent;
using Lullhour.Flow;
using Lullhour.Native;
using PimsyStudios.AgeGates;
using Xunit.Sdk;
using static Lullhour.Engine.Input.InputEvent;

namespace Lullhour.Tests.Support;

/// <summary>
/// A small child let loose on the app with the mouse and the keyboard. It presses what looks pressable more often than
/// not, so that it gets somewhere, and it never reads the parental gate, though it may guess right. Its seed decides
/// every move, so that a failure can be replayed from its seed and step.
/// </summary>
internal sealed class RandomChild
{
    // Steps in a row that change nothing before the child tries the way back; any screen offers something sooner.
    private const int STILL_STEPS = 400;
    private const int REMEMBERED_MOVES = 12;

    // What a solved gate opens may take a few frames to come, and the passage stays open until it has.
    private const int PASSAGE_FRAMES = 30;

    // The places that only a grown-up may reach, by the keys of their views.
    private static readonly string[] m_GuardedViews = ["SETTINGS"];

    private static readonly (int Width, int Height)[] m_WindowShapes =
        [(450, 800), (900, 1600), (1280, 720), (800, 800), (320, 240), (1920, 1080), (600, 1400)];

    private readonly TestApp m_App;
    private readonly Random m_Random;
    private readonly bool m_ParentHelps;
    private readonly ConcurrentQueue<string> m_Faults = [];
    private readonly (double Weight, Action Move)[] m_Moves;
    private readonly Queue<string> m_Done = [];
    private readonly HashSet<AgeGate> m_SolvedGates = [];
    private readonly HashSet<AgeGate> m_SeenGates = [];
    private readonly HashSet<string> m_Views = [];
    private bool m_IsLetThrough;
    private int m_Frames;
    private int m_GateSeenAt;
    private string m_Sight = "";
    private int m_StillFor;

    /// <param name="parentHelps">Whether a grown-up now and then answers a gate that the child has opened.</param>
    public RandomChild(TestApp app, int seed, bool parentHelps = false)
    {
        (m_App, Seed, m_Random, m_ParentHelps) = (app, seed, new Random(seed), parentHelps);
        m_Moves =
        [
            (40, () => Click(PressablePoint() ?? AnyPoint())),
            (10, () => Click(AnyPoint())),
            (4, Mash),
            (7, Drag),
            (4, Wheel),
            (3, LongPress),
            (10, Key),
            (1, HoldKey),
            (4, Type),
            (7, () => Wait(Chance(0.02) ? Between(20, 60) : Between(0.1, 3))),
            (0.5, Sleep),
            (2, () => Do("minimise", m_App.Minimize)),
            (0.5, MinimiseWhilePressing),
            (2, Resize),
            (1, () => Do("lose focus for a moment", () =>
            {
                m_App.SetFocus(false);
                m_App.Step(3);
                m_App.SetFocus(true);
            })),
            (1.5, () => TouchTap(PressablePoint() ?? AnyPoint())),
            (0.5, TwoFingers),
        ];
        app.Runtime.Log.Written += (level, message) =>
        {
            if (level is LogLevel.Error or LogLevel.Exception)
                m_Faults.Enqueue($"{level} logged: {message}");
        };

        var side = NativeSide.Current;
        NativeSide.Current = side with
        {
            Opener = new WatchedOpener(side.Opener, Leave),
            WebView = side.WebView is { } view ? new WatchedWebView(view, Leave) : null,
        };

        // A gate may be answered and gone within one step, so it is watched on every frame.
        Stage.Persist(new SceneObject(nameof(RandomChild))).Add(new GateWatch(() =>
        {
            m_Frames++;
            NoteGates();
            EndPassage(CurrentView);
        }));
    }

    public int Seed { get; }

    /// <summary>The steps taken so far; each is one move of the hands, a wait, or something done to the window.</summary>
    public int Steps { get; private set; }

    /// <summary>The frames that the app has run through since the child came.</summary>
    public int Frames => m_Frames;

    /// <summary>The most steps in a row that changed nothing on the screen.</summary>
    public int LongestStill { get; private set; }

    /// <summary>How often a gate was answered right, by a parent or by chance; either lets the child through.</summary>
    public int GatesSolved => m_SolvedGates.Count;

    /// <summary>The keys of the views that the child has been on.</summary>
    public IReadOnlyCollection<string> Views => m_Views;

    /// <summary>Takes so many steps, and fails with the seed and the step at the first fault.</summary>
    public void Play(int steps)
    {
        for (var end = Steps + steps; Steps < end; Steps++)
        {
            if (m_App.Runtime.Application.IsQuitRequested)
                Fail("the app quit");

            try
            {
                Move();
            }
            catch (Exception error) when (error is not XunitException)
            {
                Fail($"{error.GetType().Name}: {error.Message}");
            }

            Look();
        }
    }

    private static string CurrentView => FlowManager.Instance.CurrentView?.Key ?? "";

    private void Move()
    {
        if (m_App.Runtime.Application.IsPaused)
        {
            if (Chance(0.6))
                Do("restore", m_App.Restore);
            else
                Wait(Between(0.1, 5));
            return;
        }

        // A parent answers a gate as it comes; the child may have pressed a digit into it already.
        if (m_ParentHelps && Stage.FindAll<AgeGate>().Exists(m_SeenGates.Add) && Chance(0.5))
        {
            Do("a parent clears what the child typed and answers the gate", () =>
            {
                for (var digit = 0; digit < 8; digit++)
                    m_App.Hit(Engine.Input.Key.Backspace);
                m_App.SolveGate();
            });
            return;
        }

        var roll = m_Random.NextDouble() * m_Moves.Sum(move => move.Weight);
        foreach (var (weight, move) in m_Moves)
        {
            if ((roll -= weight) < 0)
            {
                move();
                return;
            }
        }
    }

    private void Click(Vector2 point) => Do($"click {point}", () => m_App.Click(point));

    private void Drag()
    {
        var (from, to, frames) = (PressablePoint() ?? AnyPoint(), AnyPoint(), m_Random.Next(1, 40));
        Do($"drag {from} to {to} in {frames} frames", () => m_App.Drag(from, to, frames));
    }

    // Both hands on the mouse: several clicks arrive before the app has seen the first.
    private void Mash()
    {
        var points = Enumerable.Range(0, m_Random.Next(2, 8)).Select(_ => PressablePoint() ?? AnyPoint()).ToList();
        Do($"mash {string.Join(", ", points)}", () => m_App.Send(
        [
            .. points.SelectMany(point => new InputEvent[]
                { new PointerMoved(point), new PointerButton(point, true), new PointerButton(point, false) }),
        ]));
    }

    private void Wheel()
    {
        var (point, notches) = (AnyPoint(), m_Random.Next(-4, 5));
        Do($"turn the wheel {notches} at {point}", () => m_App.TurnWheel(point, notches));
    }

    private void LongPress()
    {
        var (point, seconds) = (PressablePoint() ?? AnyPoint(), Between(0.3, 3));
        Do($"hold {point} for {seconds:0.0} s", () =>
        {
            m_App.MoveTo(point);
            m_App.Press(point);
            m_App.Run(seconds);
            m_App.Release(point);
        });
    }

    private void Key()
    {
        Key[] keys =
        [
            Engine.Input.Key.Escape, Engine.Input.Key.Escape, Engine.Input.Key.Tab, Engine.Input.Key.Tab,
            Engine.Input.Key.Enter, Engine.Input.Key.Enter, Engine.Input.Key.Space, Engine.Input.Key.Backspace,
            Engine.Input.Key.Left, Engine.Input.Key.Right, Engine.Input.Key.Up, Engine.Input.Key.Down,
            Engine.Input.Key.Delete, Engine.Input.Key.Home, Engine.Input.Key.End, Engine.Input.Key.PageUp,
            Engine.Input.Key.PageDown, Engine.Input.Key.A, Engine.Input.Key.C, Engine.Input.Key.V,
        ];
        var key = keys[m_Random.Next(keys.Length)];
        var modifiers = Chance(0.15) ? (KeyModifiers)m_Random.Next(1, 4) : KeyModifiers.None;
        Do($"hit {modifiers} {key}", () => m_App.Hit(key, modifiers));
    }

    private void HoldKey()
    {
        var key = Chance(0.5) ? Engine.Input.Key.Escape : Engine.Input.Key.Enter;
        var repeats = m_Random.Next(2, 30);
        Do($"hold {key} for {repeats} repeats", () => m_App.Send(
        [
            new KeyDown(key), .. Enumerable.Repeat(new KeyDown(key, IsRepeat: true), repeats), new KeyUp(key),
        ]));
    }

    private void Type()
    {
        const string letters = "abcdefghijklmnopqrstuvwxyz0123456789 éàçÉ-'.";
        var text = string.Concat(Enumerable.Range(0, m_Random.Next(1, 9)).Select(_ => letters[m_Random.Next(letters.Length)]));
        Do($"type \"{text}\"", () => m_App.Type(text));
    }

    private void Wait(double seconds) => Do($"wait {seconds:0.0} s", () => m_App.Run(seconds));

    // The computer sleeps with the app open: into the night, or to the next evening.
    private void Sleep()
    {
        var span = TimeSpan.FromMinutes(Between(1, 30 * 60));
        Do($"sleep for {span}", () => m_App.Skip(span));
    }

    private void MinimiseWhilePressing()
    {
        var point = PressablePoint() ?? AnyPoint();
        Do($"press {point}, minimise, restore and let go", () =>
        {
            m_App.MoveTo(point);
            m_App.Press(point);
            m_App.Minimize();
            m_App.Run(Between(0.1, 3));
            m_App.Restore();
            m_App.Release(point);
        });
    }

    private void Resize()
    {
        var (width, height) = Chance(0.5)
            ? m_WindowShapes[m_Random.Next(m_WindowShapes.Length)]
            : (m_Random.Next(1, 2600), m_Random.Next(1, 2600));
        Do($"resize to {width}x{height}", () => m_App.Resize(width, height));
    }

    private void TouchTap(Vector2 point)
    {
        var finger = m_Random.Next(3);
        Do($"touch {point}", () => m_App.Send(
            new Touched(finger, point, TouchPhase.Began), new Touched(finger, point, TouchPhase.Ended)));
    }

    private void TwoFingers()
    {
        var (first, second) = (PressablePoint() ?? AnyPoint(), PressablePoint() ?? AnyPoint());
        Do($"touch {first} and {second} at once", () => m_App.Send(
            new Touched(0, first, TouchPhase.Began), new Touched(1, second, TouchPhase.Began),
            new Touched(0, first, TouchPhase.Ended), new Touched(1, second, TouchPhase.Ended)));
    }

    private void Do(string move, Action action)
    {
        m_Done.Enqueue(move);
        if (m_Done.Count > REMEMBERED_MOVES)
            m_Done.Dequeue();
        action();
    }

    private Vector2? PressablePoint()
    {
        var pressables = m_App.Pressables();
        return pressables.Count == 0 ? null : Jitter(pressables[m_Random.Next(pressables.Count)]);
    }

    // A child's finger lands near a button's middle, and now and then a little off the screen.
    private Vector2 Jitter(Vector2 point) => point + new Vector2((float)Between(-12, 12), (float)Between(-12, 12));

    private Vector2 AnyPoint()
    {
        var size = Screen.Size;
        return new((float)Between(-10, size.X + 10), (float)Between(-10, size.Y + 10));
    }

    private bool Chance(double probability) => m_Random.NextDouble() < probability;

    private double Between(double low, double high) => low + (m_Random.NextDouble() * (high - low));

    // After every step: a fault, a guarded place entered without a solved gate, or a screen that nothing moves.
    private void Look()
    {
        if (m_Faults.TryDequeue(out var fault))
            Fail(fault);

        var view = CurrentView;
        if (view != "")
            m_Views.Add(view);
        NoteGates();
        if (IsGuarded(view) && !m_IsLetThrough)
            Fail($"{view} opened without a solved gate");

        if (!m_App.Runtime.Application.IsPaused)
            CheckForDeadEnd(view);
    }

    private void CheckForDeadEnd(string view)
    {
        if (See(view))
            return;

        LongestStill = int.Max(LongestStill, ++m_StillFor);
        if (m_StillFor < STILL_STEPS)
            return;

        for (var tries = 0; tries < 3; tries++)
        {
            Do("hit Escape to get out", () => m_App.Hit(Engine.Input.Key.Escape));
            m_App.Run(1);
            if (See(CurrentView))
                return;
        }

        Fail($"a dead end: nothing has changed for {STILL_STEPS} steps, and Escape brings nothing back");
    }

    /// <summary>Whether the screen differs from the last look: its view, its texts or where its controls are.</summary>
    private bool See(string view)
    {
        var sight = string.Join('|', [view, .. m_App.VisibleTexts(), .. m_App.Pressables().Select(Rounded)]);
        if (sight == m_Sight)
            return false;

        (m_Sight, m_StillFor) = (sight, 0);
        return true;

        static string Rounded(Vector2 point) => $"{MathF.Round(point.X)},{MathF.Round(point.Y)}";
    }

    // A gate that the child answers right lets it through for as long as a grown-up would be: to what the gate opens,
    // and in the guarded places until the child leaves them.
    private void NoteGates()
    {
        var gates = Stage.FindAll<AgeGate>();
        if (gates.Count > 0)
            m_GateSeenAt = m_Frames;
        if (gates.Exists(gate => gate.Result == AgeGate.eResult.SUCCESS && m_SolvedGates.Add(gate)))
            m_IsLetThrough = true;
    }

    private void EndPassage(string view)
    {
        if (m_Frames - m_GateSeenAt > PASSAGE_FRAMES && !FlowManager.Instance.IsBusy && !IsGuarded(view))
            m_IsLetThrough = false;
    }

    private static bool IsGuarded(string view) =>
        Array.Exists(m_GuardedViews, guarded => view.StartsWith(guarded, StringComparison.Ordinal));

    private void Leave(string where)
    {
        NoteGates();

        // Thrown here, the failure would be the app's own logged exception; the next look reports it.
        if (!m_IsLetThrough)
            m_Faults.Enqueue($"{where} without a solved gate");
    }

    private void Fail(string fault)
    {
        // The exceptions are in this report already; the host would otherwise fail over it when it is disposed.
        foreach (var logged in m_App.LoggedAt(LogLevel.Exception))
            m_App.ExpectException(logged);

        Assert.Fail(
            $"The child with seed {Seed} found {fault}, at step {Steps + 1}. Its last moves:\n"
            + string.Join('\n', m_Done)
            + $"\nReplay: {nameof(RandomChild)}(app, seed: {Seed}).Play(steps: {Steps + 1})");
    }

    private sealed class GateWatch(Action look) : Component
    {
        protected override void OnFrame() => look();
    }

    private sealed class WatchedOpener(INativeOpener opener, Action<string> leaving) : INativeOpener
    {
        public void OpenUrl(string address, Action<bool>? answered = null)
        {
            leaving($"the address {address} opened");
            opener.OpenUrl(address, answered);
        }

        public void OpenStore(string applicationId, string storeAddress, Action<bool>? answered = null)
        {
            leaving($"the store opened on {applicationId}");
            opener.OpenStore(applicationId, storeAddress, answered);
        }

        public void OpenSettings()
        {
            leaving("the system's settings opened");
            opener.OpenSettings();
        }

        public void SendEmail(Email email)
        {
            leaving($"a mail to {email.Receivers} opened");
            opener.SendEmail(email);
        }

        public bool IsAppInstalled(string scheme) => opener.IsAppInstalled(scheme);
    }

    private sealed class WatchedWebView(INativeWebView view, Action<string> leaving) : INativeWebView
    {
        public void AllowOnly(string domains) => view.AllowOnly(domains);

        public void Forbid(string domains) => view.Forbid(domains);

        public void ShowWebView(string address)
        {
            // A page that ships with the app is no way out; one on the web is.
            if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
                leaving($"the web page {address} opened");
            view.ShowWebView(address);
        }

        public void CloseWebView() => view.CloseWebView();
    }
}
