using System.Diagnostics;

namespace Lullhour.Desktop;

/// <summary>Runs frames until the app quits: briskly while anything happens, and seldom once all is still.</summary>
internal sealed class FrameLoop(AppWindow window, Runtime runtime)
{
    /// <summary>Start-up spends a frame on each module; while these show nothing new, they do not wait.</summary>
    private const int START_UP_FRAMES = 60;

    private static readonly TimeSpan m_Brisk = TimeSpan.FromSeconds(1.0 / 60);
    private static readonly TimeSpan m_Still = TimeSpan.FromSeconds(1.0 / 12);
    private static readonly TimeSpan m_Background = TimeSpan.FromSeconds(1.0 / 4);
    private static readonly TimeSpan m_SettlingTime = TimeSpan.FromSeconds(0.5);

    private readonly WindowEvents m_Events = new(window, runtime);
    private readonly Stopwatch m_Clock = Stopwatch.StartNew();
    private TimeSpan m_LastFrame;
    private TimeSpan m_LastActivity;

    public void Run()
    {
        while (!runtime.Application.IsQuitRequested)
        {
            var now = m_Clock.Elapsed;
            var presented = window.FramesPresented;
            runtime.Tick((float)(now - m_LastFrame).TotalSeconds);
            m_LastFrame = now;

            var hasDrawn = window.FramesPresented != presented;
            if (hasDrawn)
                m_LastActivity = now;
            else if (Interval() > m_Brisk)
                ReleaseUnused(runtime);
            var isHurried = runtime.Input.HasPending || (runtime.Time.Frame < START_UP_FRAMES && !hasDrawn);
            WaitForNextFrame(isHurried);
        }
    }

    /// <summary>
    /// Pictures and sounds that a screen has let go of are freed by the collector, whose pause nobody sees on a still
    /// screen: so this runs where the screen rests, and only once some have been let go.
    /// </summary>
    internal static void ReleaseUnused(Runtime runtime)
    {
        if (!runtime.Resources.IsReleaseDue)
            return;

        runtime.Resources.IsReleaseDue = false;
        GC.Collect();

        // Pixels that only the collector let go of are freed by finalizers; then the heap can give their memory back.
        GC.WaitForPendingFinalizers();
        NativeHeap.ReturnFreed();
    }

    private void WaitForNextFrame(bool isHurried)
    {
        TimeSpan left;
        do
        {
            isHurried |= runtime.Application.IsQuitRequested;
            left = isHurried ? TimeSpan.Zero : m_LastFrame + Interval() - m_Clock.Elapsed;
            if (m_Events.Take(left))
                m_LastActivity = m_Clock.Elapsed;
        }
        while (left > TimeSpan.Zero);
    }

    private TimeSpan Interval() => runtime.Application.IsPaused ? m_Background
        : m_Clock.Elapsed - m_LastActivity < m_SettlingTime ? m_Brisk
        : m_Still;
}
