namespace Lullhour.Foundation;

/// <summary>What a subject may pass to its observers; equal only to one with the very same argument array.</summary>
internal readonly record struct sNotification(string Key, params object?[]? args);
