using Lullhour.Native;

namespace Lullhour.Desktop;

/// <summary>Keeps the app's reminders in the book, and shows those that fall due while the app runs.</summary>
internal sealed class DesktopNotifications : Component, INativeNotifications
{
    private readonly ReminderBook m_Book = new(Application.PersistentDataPath, Log);
    private DateTime? m_NextDue;

    /// <summary>Raised with what is still to come: when the app starts, and after each change.</summary>
    public event Action<List<LocalNotification>>? ScheduleChanged;

    public static DesktopNotifications Start() =>
        Stage.Persist(new SceneObject("Reminders")).Add<DesktopNotifications>();

    /// <summary>A desktop has no channels; everything comes under the app's name.</summary>
    public void RegisterChannel(NotificationChannel channel) { }

    public NotificationStatus GetStatus(int id) => Find(id) switch
    {
        null => NotificationStatus.Unknown,
        { IsOver: true } => NotificationStatus.Delivered,
        _ => NotificationStatus.Scheduled,
    };

    public LocalNotification? GetScheduled(int id) =>
        Find(id) is { IsOver: false } reminder ? reminder.Notification : null;

    public int Send(LocalNotification notification, string channelId)
    {
        // Drawn by chance, so that an id which the app has kept never comes to name another reminder.
        var id = Chance.Range(1, int.MaxValue);
        m_Book.Edit(reminders => reminders.Add(new Reminder(id, notification)));
        Review();
        return id;
    }

    public void Cancel(int id)
    {
        if (Find(id) is null)
            return;

        m_Book.Edit(reminders => reminders.RemoveAll(reminder => reminder.Id == id));
        Review();
    }

    protected override void OnStart() => Review();

    protected override void OnFrame()
    {
        if (m_NextDue is null || Time.Now < m_NextDue)
            return;

        foreach (var due in m_Book.TakeDue(Time.Now))
            Platform.Notify(due.Title, due.Text);
        Review();

        // A book that cannot be written still shows the reminder as due; trying again every frame would not help.
        if (m_NextDue <= Time.Now)
            m_NextDue = Time.Now.AddMinutes(1);
    }

    private Reminder? Find(int id) => m_Book.Read().Find(reminder => reminder.Id == id);

    private void Review()
    {
        var coming = m_Book.Coming();
        m_NextDue = coming.Min(notification => (DateTime?)notification.FireTime);
        ScheduleChanged?.Invoke(coming);
    }
}
