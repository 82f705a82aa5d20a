using Lullhour.Routine;

namespace Lullhour.Media;

/// <summary>Receives the shortcuts that a voice assistant, or the command line, sends to the app.</summary>
internal sealed class SiriShortcuts : SingletonComponent<SiriShortcuts>
{
    /// <summary>The type of the activity that plays the item whose key follows it.</summary>
    public const string PLAY_MEDIA_ACTIVITY = "com.PimsyLullhour.playmedia";

    public delegate void SiriShortcutHandler(string activityType, string activityTitle);

    public event SiriShortcutHandler? ShortcutHandler;

    /// <summary>The native side's message, "TYPE:TITLE"; any other shape is ignored.</summary>
    public void HandleSiriShortcut(string activityString)
    {
        Log.Info($"HandleSiriShortcut: {activityString}");
        if (activityString.Split(':', StringSplitOptions.TrimEntries) is [var type, var title])
            ShortcutHandler?.Invoke(type, title);
    }

    /// <summary>Asks the platform for a shortcut that is still waiting to be run.</summary>
    public void ResumeShortcutActivity()
    {
        LullhourUtils.ResumeShortcutActivity();
        Log.Info("SiriShortcuts: ResumeShortcutActivity...");
    }

    protected override void Initialize()
    {
        base.Initialize();
        Log.Info("SiriShortcuts Initilized");
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus && ShortcutHandler is not null)
            LullhourUtils.ResumeShortcutActivity();
    }
}
