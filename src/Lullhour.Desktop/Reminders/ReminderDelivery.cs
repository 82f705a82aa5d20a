using Lullhour.Native;
using Microsoft.Extensions.Configuration;

namespace Lullhour.Desktop;

/// <summary>Gets reminders to the family while the app is closed.</summary>
internal sealed class ReminderDelivery(string dataDirectory, IConfiguration settings, Logger log) : IDisposable
{
    private readonly SystemdTimer? m_Timer = bool.Parse(settings["Reminders:UseTimer"]!)
        ? SystemdTimer.Find(dataDirectory, log)
        : null;
    private Task m_Following = Task.CompletedTask;

    /// <summary>
    /// Has the system's timer brought into line with a schedule, in the background and in the order asked.
    /// </summary>
    public void Follow(List<LocalNotification> schedule)
    {
        if (m_Timer is not null)
            m_Following = m_Following.ContinueWith(_ => m_Timer.Follow(schedule), TaskScheduler.Default);
    }

    /// <summary>Shows what is due now; this is all that a copy started by the timer does.</summary>
    public void ShowDue()
    {
        var book = new ReminderBook(dataDirectory, log);
        foreach (var due in book.TakeDue(DateTime.Now))
            NotificationBus.Show(due.Title, due.Text, log).Wait();
        Follow(book.Coming());
    }

    public void Dispose() => m_Following.Wait();
}
