namespace Lullhour.Ui;

/// <summary>Empties a pre-filled input field when it is selected, until something has been typed into it.</summary>
internal sealed class ClearInputOnFocus : Component, ISelectHandler
{
    private bool m_ValueChanged;

    public void OnSelect()
    {
        if (!m_ValueChanged)
            Object.Get<InputField>()?.Text = "";
    }

    public void OnDeselect() { }

    public void EditEnded() => m_ValueChanged = true;
}
