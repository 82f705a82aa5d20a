namespace Lullhour.Content;

/// <summary>A fault in a source or a result that the author can mend from the message alone.</summary>
internal sealed class ContentException(string message) : Exception(message);
