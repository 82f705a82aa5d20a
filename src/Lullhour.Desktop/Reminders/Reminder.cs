using System.Collections;
using System.Globalization;
using Lullhour.Native;

namespace Lullhour.Desktop;

/// <summary>A notification in the <see cref="ReminderBook"/>.</summary>
internal sealed record Reminder(int Id, LocalNotification Notification, bool IsOver = false)
{
    private const string TIME_FORMAT = "s";

    /// <summary>
    /// The latest moment, up to a given one, at which it was to be shown; none when that is still to come.
    /// </summary>
    public DateTime? LastDue(DateTime now) => IsOver || Notification.FireTime > now
        ? null
        : Notification.FireTime.AddDays(Notification.RepeatsDaily ? (now - Notification.FireTime).Days : 0);

    /// <summary>What is left of it once a moment at which it was due has passed.</summary>
    public Reminder After(DateTime due) => Notification.RepeatsDaily
        ? this with { Notification = Notification with { FireTime = due.AddDays(1) } }
        : this with { IsOver = true };

    public static Reminder? FromJson(object? json) =>
        json is Hashtable entry
        && (entry["id"], entry["title"], entry["text"]) is (double id, string title, string text)
        && DateTime.TryParseExact(
            entry["time"] as string, TIME_FORMAT, CultureInfo.InvariantCulture, default, out var time)
            ? new Reminder(
                (int)id, new LocalNotification(title, text, time, entry["daily"] is true), entry["over"] is true)
            : null;

    public Hashtable ToJson() => new()
    {
        ["id"] = Id,
        ["title"] = Notification.Title,
        ["text"] = Notification.Text,
        ["time"] = Notification.FireTime.ToString(TIME_FORMAT, CultureInfo.InvariantCulture),
        ["daily"] = Notification.RepeatsDaily,
        ["over"] = IsOver,
    };
}
