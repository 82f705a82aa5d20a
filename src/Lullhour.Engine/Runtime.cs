using System.Collections.Concurrent;
using Lullhour.Engine.Video;
using Microsoft.Extensions.Configuration;

namespace Lullhour.Engine;

/// <summary>One running engine: owns every service and runs the frames that its host asks for.</summary>
public sealed class Runtime : IDisposable
{
    private static readonly AsyncLocal<Runtime?> m_Current = new();

    private readonly ConcurrentQueue<Action> m_Deliveries = [];

    // The network's classes take a while to wake, and most runs never send a request.
    private readonly Lazy<HttpService> m_Http;
    private bool m_IsDisposed;

    /// <summary>Makes a runtime, which becomes the current one for the caller and for the work it starts.</summary>
    public Runtime(RuntimeOptions options)
    {
        m_Current.Value = this;
        Platform = options.Platform;
        HostSettings = options.Settings;
        Log = options.Log;
        Application = new ApplicationState(options.DataDirectory, options.ResourceDirectory);
        Time = new Clock(options.WallClock);
        Chance = new RandomSource(options.RandomSeed);
        Resources = new ResourceLibrary(options.ResourceDirectory);
        Resources.AddLoader(AudioClip.FromFile, ".ogg");
        Resources.AddLoader(Fonts.Load, ".ttf", ".otf");
        Resources.AddLoader(VideoClip.FromFile, ".mkv");
        Mixer = new AudioMixer(Log);
        Preferences = new PreferenceStore(Application.PersistentDataPath, Log, options.WallClock);
        m_Http = new(() => new HttpService(options.Network ?? new NetworkTransport(), options.WallClock, Log));
        Jobs = new JobRunner(Post);
    }

    public static Runtime Current => m_Current.Value ?? throw new InvalidOperationException("No runtime is running.");

    public IPlatform Platform { get; }

    public IConfiguration HostSettings { get; }

    public Logger Log { get; }

    public ApplicationState Application { get; }

    public Clock Time { get; }

    public RandomSource Chance { get; }

    public ResourceLibrary Resources { get; }

    public AudioMixer Mixer { get; }

    public PreferenceStore Preferences { get; }

    public HttpService Http => m_Http.Value;

    public JobRunner Jobs { get; }

    public SceneManager Stage { get; } = new();

    public Display Screen { get; } = new();

    public InputState Input { get; } = new();

    public ColliderSet Colliders { get; } = new();

    public TweenRunner Tweens { get; } = new();

    public CanvasSystem Canvases { get; } = new();

    public FontLibrary Fonts { get; } = new();

    internal CoroutineRunner Coroutines { get; } = new();

    /// <summary>Runs one frame, so many seconds after the previous one. The app relies on this order.</summary>
    public void Tick(float seconds)
    {
        Time.Advance(seconds);
        Input.BeginFrame();
        Canvases.RouteInput(Input);
        Deliver();
        if (m_Http.IsValueCreated)
            Http.Deliver();
        Stage.RunStartHooks();
        Stage.RunFrameHooks();
        Coroutines.ResumeDue();
        Tweens.Step();
        Stage.StepClips();
        Stage.RunLateFrameHooks();
        Canvases.Layout.Update();
        Screen.Present(Platform);
        Coroutines.ResumeAtEndOfFrame();
        Stage.DestroyDoomed();
        Preferences.SaveIfDue();
    }

    /// <summary>Has something run on the main thread early in the next frame; any thread may call this.</summary>
    public void Post(Action delivery) => m_Deliveries.Enqueue(delivery);

    /// <summary>Posts a message to the scene object of that name, as the native side does.</summary>
    public void PostMessage(string objectName, string method, string argument) => Post(() =>
    {
        if (Stage.Find(objectName)?.SendMessage(method, argument) != true)
            Log.Warning($"The message {method} to \"{objectName}\" found no receiver.");
    });

    public void SetFocus(bool hasFocus)
    {
        if (hasFocus == Application.HasFocus)
            return;

        Application.HasFocus = hasFocus;
        Stage.Broadcast(component => component.OnFocus(hasFocus));
    }

    /// <summary>Sends the app to the background or brings it back.</summary>
    public void SetPaused(bool isPaused)
    {
        if (isPaused == Application.IsPaused)
            return;

        Application.IsPaused = isPaused;
        Stage.Broadcast(component => component.OnPause(isPaused));
        Preferences.Save();
        Screen.Invalidate();
    }

    /// <summary>Quits: runs the quit hooks, destroys everything and saves the preferences.</summary>
    public void Dispose()
    {
        if (m_IsDisposed)
            return;

        m_IsDisposed = true;
        m_Current.Value = this;
        Stage.Broadcast(static component => component.OnQuit());
        Stage.DestroyEverything();
        Fonts.Dispose();
        Mixer.Dispose();
        if (m_Http.IsValueCreated)
            Http.Dispose();
        Preferences.Save();
    }

    private void Deliver()
    {
        // What a delivery posts waits for the next frame.
        for (var due = m_Deliveries.Count; due > 0 && m_Deliveries.TryDequeue(out var delivery); due--)
        {
            try
            {
                delivery();
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }
}
