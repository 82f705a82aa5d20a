namespace Lullhour.Ads;

/// <summary>Marks the button of a developer scene that shows and hides the console's window.</summary>
internal sealed class ToggleAdvertisementConsoleButton : Component;
