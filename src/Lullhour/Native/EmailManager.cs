namespace Lullhour.Native;

/// <summary>Lets the user write an e-mail.</summary>
internal static class EmailManager
{
    /// <summary>Opens the system's composer with the message filled in.</summary>
    public static void SendEmail(
        string receivers,
        string subject,
        string body,
        bool hasAttachment = false,
        string attachmentPath = "",
        string attachmentName = "",
        string attachmentMimeType = "",
        bool isHtml = false)
    {
        var attachment = hasAttachment ? new Email.File(attachmentPath, attachmentName, attachmentMimeType) : null;
        NativeSide.Current.Opener.SendEmail(new Email(receivers, subject, body, isHtml, attachment));
    }
}
