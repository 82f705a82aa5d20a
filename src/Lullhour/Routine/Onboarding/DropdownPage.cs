namespace Lullhour.Routine;

/// <summary>A page whose answer is the number of a dropdown's choice.</summary>
internal class DropdownPage : Page
{
    public Dropdown? m_Dropdown;

    /// <summary>The number that the first choice stands for.</summary>
    public int IndexOffset { get; init; }

    protected override string ToSaveValue() => m_Dropdown is null ? "" : Format(m_Dropdown.Value + IndexOffset);
}
