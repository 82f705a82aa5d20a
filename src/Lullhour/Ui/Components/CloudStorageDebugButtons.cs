namespace Lullhour.Ui;

/// <summary>Marks where a platform with a cloud service shows its debugging buttons; this one has none.</summary>
internal sealed class CloudStorageDebugButtons : Component;
