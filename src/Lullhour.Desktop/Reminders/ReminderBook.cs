using System.Collections;
using Lullhour.Native;

namespace Lullhour.Desktop;

/// <summary>
/// The schedule of reminders, in a file of the data folder. The running app and a copy that the system's timer starts
/// may both come for the same reminder, so every change is made under a lock.
/// </summary>
internal sealed class ReminderBook(string dataDirectory, Logger log)
{
    private const int LOCK_ATTEMPTS = 100;

    /// <summary>Later than this, as after a night with the computer off, a reminder is no use and is dropped.</summary>
    private static readonly TimeSpan m_Grace = TimeSpan.FromMinutes(30);

    private readonly string m_Path = Path.Combine(dataDirectory, "reminders.json");

    /// <summary>Every reminder; those that a damaged file has lost are scheduled again by the home screen.</summary>
    public List<Reminder> Read()
    {
        try
        {
            var entries = File.Exists(m_Path) ? PimsyJson.jsonDecode(File.ReadAllText(m_Path)) as ArrayList : [];
            return [.. (entries ?? throw new IOException("It is damaged.")).Cast<object?>().Select(Reminder.FromJson)
                .OfType<Reminder>()];
        }
        catch (Exception error) when (error.IsFileError())
        {
            log.Warning($"{m_Path} cannot be read: {error.Message}");
            return [];
        }
    }

    public List<LocalNotification> Coming() =>
        [.. Read().Where(reminder => !reminder.IsOver).Select(reminder => reminder.Notification)];

    /// <summary>Changes the schedule, and says whether the change was written.</summary>
    public bool Edit(Action<List<Reminder>> change)
    {
        try
        {
            using var held = Lock();
            var reminders = Read();
            change(reminders);
            AtomicFile.Write(
                m_Path, PimsyJson.jsonEncode(new ArrayList(reminders.ConvertAll(reminder => reminder.ToJson())))!);
            return true;
        }
        catch (Exception error) when (error.IsFileError())
        {
            log.Error($"The reminders cannot be saved: {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// What is to be shown now. It is struck off before it is handed out, so that it never comes twice.
    /// </summary>
    public List<LocalNotification> TakeDue(DateTime now)
    {
        List<LocalNotification> due = [];
        var isTaken = Read().Exists(reminder => reminder.LastDue(now) is not null) && Edit(reminders =>
        {
            for (var i = 0; i < reminders.Count; i++)
            {
                if (reminders[i].LastDue(now) is not { } moment)
                    continue;

                if (now - moment <= m_Grace)
                    due.Add(reminders[i].Notification);
                reminders[i] = reminders[i].After(moment);
            }
        });
        return isTaken ? due : [];
    }

    private FileStream Lock()
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return new FileStream(m_Path + ".lock", FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (attempt < LOCK_ATTEMPTS && File.Exists(m_Path + ".lock"))
            {
                Thread.Sleep(10);
            }
        }
    }
}
