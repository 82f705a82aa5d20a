namespace Lullhour.Content;

/// <summary>One of the app's short videos: a drawing that rises out of the night, over quiet music.</summary>
/// <param name="Name">The clip's name, which is also its file's.</param>
/// <param name="Seconds">Its length; six at most, so that nobody waits.</param>
/// <param name="Subject">The drawing under <c>pictures/scenes/</c> at its centre.</param>
/// <param name="Line">The voice-over line heard over it, in each language, if any.</param>
internal sealed record Film(string Name, double Seconds, string Subject, string? Line = null);
