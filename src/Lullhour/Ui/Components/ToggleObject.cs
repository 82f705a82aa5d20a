namespace Lullhour.Ui;

/// <summary>Lets a button show or hide this object.</summary>
internal sealed class ToggleObject : Component
{
    public void Toggle() => Object.SetActive(!Object.IsActive);
}
