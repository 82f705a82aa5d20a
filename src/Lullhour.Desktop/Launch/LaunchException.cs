namespace Lullhour.Desktop;

/// <summary>A reason why the app cannot start, in one line that is meant for the user.</summary>
internal sealed class LaunchException(string message) : Exception(message.ReplaceLineEndings(" "));
