namespace Lullhour.Desktop;

/// <summary>What a command line asks for: settings as "--Name value" or "--Name=value", and things to open.</summary>
internal sealed class CommandLine
{
    public const string DELIVER_REMINDERS = "--DeliverReminders";

    private CommandLine(string[] words) => Words = words;

    /// <summary>The words as they were given.</summary>
    public string[] Words { get; }

    public Dictionary<string, string?> Settings { get; } = new(StringComparer.OrdinalIgnoreCase);

    public List<string> Links { get; } = [];

    /// <summary>Voice-assistant messages, each an activity type, a colon and a title.</summary>
    public List<string> Shortcuts { get; } = [];

    public bool WantsHelp { get; private set; }

    public bool WantsSceneList { get; private set; }

    /// <summary>Whether this copy is only to show the reminders that are due, with no window.</summary>
    public bool WantsReminders { get; private set; }

    /// <exception cref="LaunchException">A word makes no sense, or a setting has no value.</exception>
    public static CommandLine Parse(params string[] words)
    {
        var parsed = new CommandLine(words);
        var rest = new Queue<string>(words);
        while (rest.TryDequeue(out var word))
        {
            if (word is "-h" or "-?" || Is(word, "--help"))
                parsed.WantsHelp = true;
            else if (Is(word, "--ListScenes"))
                parsed.WantsSceneList = true;
            else if (Is(word, DELIVER_REMINDERS))
                parsed.WantsReminders = true;
            else if (IsOption(word))
                parsed.TakeOption(word[2..].Split('=', 2), rest);
            else if (!word.StartsWith('-') && word.Contains(':'))
                parsed.Links.Add(word);
            else
                throw new LaunchException($"\"{word}\" is neither a setting nor a link; --help lists the settings.");
        }

        return parsed;
    }

    private static bool Is(string word, string name) => word.Equals(name, StringComparison.OrdinalIgnoreCase);

    private static bool IsOption(string word) => word.StartsWith("--", StringComparison.Ordinal);

    private void TakeOption(string[] nameAndValue, Queue<string> rest)
    {
        var name = nameAndValue[0];
        var value = nameAndValue is [_, var joined] ? joined
            : rest.TryPeek(out var next) && !IsOption(next) ? rest.Dequeue()
            : throw new LaunchException($"--{name} needs a value; --help lists the settings.");

        if (Is(name, "Shortcut"))
            Shortcuts.Add(value);
        else
            Settings[name] = value;
    }
}
