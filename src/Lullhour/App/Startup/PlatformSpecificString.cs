namespace Lullhour.App;

/// <summary>A text with one form for each store.</summary>
internal sealed class PlatformSpecificString(string? value = null) : PlatformSpecific<string>(value);
