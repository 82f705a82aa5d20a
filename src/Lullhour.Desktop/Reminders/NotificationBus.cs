/*
 * Sends a reminder as one Notify call, over a connection opened for it and disposed once the reply
 * is in. Show bounds the wait and turns a failure, even a missing bus address, into a warning, so
 * its task tells callers nothing of the outcome.
 */
using Tmds.DBus.Protocol;

namespace Lullhour.Desktop;

/// <summary>Shows a notification through the desktop's notification service on the session bus.</summary>
internal static class NotificationBus
{
    private const string SERVICE = "org.freedesktop.Notifications";
    private const string OBJECT_PATH = "/org/freedesktop/Notifications";
    private const string ICON = "weather-clear-night";
    private const int USUAL_TIMEOUT = -1;

    private static readonly TimeSpan m_Patience = TimeSpan.FromSeconds(10);

    /// <summary>Never fails: where there is no such service, one line of the log says so.</summary>
    public static async Task Show(string title, string text, Logger log)
    {
        try
        {
            // The limit ends the wait and not the call: after ten seconds a TimeoutException is
            // logged, though the service may still show the reminder.
            await Task.Run(() => Call(title, text)).WaitAsync(m_Patience);
            log.Info($"Showed the reminder \"{title}\".");
        }
        catch (Exception error)
        {
            log.Warning($"No notification service showed the reminder \"{title}\": {error.Message}");
        }
    }

    private static async Task Call(string title, string text)
    {
        using var connection =
            new DBusConnection(DBusAddress.Session ?? throw new IOException("There is no session bus."));
        await connection.ConnectAsync();
        await connection.CallMethodAsync(NotifyMessage(connection, title, text));
    }

    private static MessageBuffer NotifyMessage(DBusConnection connection, string title, string text)
    {
        using var writer = connection.GetMessageWriter();
        // The writes below must follow this signature in order and type: s, u, s, s, s, as, a{sv},
        // i.
        writer.WriteMethodCallHeader(SERVICE, OBJECT_PATH, SERVICE, "Notify", "susssasa{sv}i");
        writer.WriteString("Lullhour");
        // Zero replaces no earlier notification, so reminders due together stand side by side.
        writer.WriteUInt32(0);
        writer.WriteString(ICON);
        writer.WriteString(title);
        writer.WriteString(text);
        writer.WriteArray(Array.Empty<string>());
        writer.WriteDictionary(new Dictionary<string, VariantValue>());
        writer.WriteInt32(USUAL_TIMEOUT);
        return writer.CreateMessage();
    }
}
