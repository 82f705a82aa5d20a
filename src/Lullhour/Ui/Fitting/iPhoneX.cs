namespace Lullhour.Ui;

/// <summary>Marks an object as meant for a screen with a notch.</summary>
internal sealed class iPhoneX : Component;
