namespace Lullhour.Native;

/// <summary>A message for the mail composer; several receivers are separated by commas.</summary>
internal sealed record Email(string Receivers, string Subject, string Body, bool IsHtml, Email.File? Attachment)
{
    public sealed record File(string Path, string Name, string MimeType);
}
