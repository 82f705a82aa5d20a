using System.Globalization;
using Lullhour.Native;

namespace Pimsy.NativeUtilities.NativePopup;

/// <summary>A system alert whose buttons have callbacks; any of them ends the proxy's scene object.</summary>
internal sealed class NativePopupProxy : Component, INativePopupListener
{
    private const int CANCEL_INDEX = 0;

    private readonly SortedDictionary<int, Button> m_ButtonsByIndex = [];

    public string? Title { get; set; }

    public string? Message { get; set; }

    /// <summary>Whether the alert may be dismissed without a button.</summary>
    public bool IsCancellable { get; set; }

    /// <summary>Sets or replaces a button; index 0 is the cancel button, and the others follow without gaps.</summary>
    public void SetButton(int index, string text, Action? action = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentNullException.ThrowIfNull(text);
        m_ButtonsByIndex[index] = new Button(text, action + (() => Object.Destroy()));
    }

    /// <summary>Shows the alert, provided it has a cancel button.</summary>
    public void Show()
    {
        if (!m_ButtonsByIndex.TryGetValue(CANCEL_INDEX, out var cancel))
            return;

        string[] otherTitles = [.. m_ButtonsByIndex.Values.Skip(1).Select(button => button.Text)];
        Utils.ShowNativePopup(Title, Message, cancel.Text, otherTitles, Object, IsCancellable);
    }

    public void OnNativePopupCancel(string index) => Answer(index);

    public void OnNativePopupOtherButton(string index) => Answer(index);

    protected override void OnDestroy() => m_ButtonsByIndex.Clear();

    private void Answer(string index)
    {
        ArgumentNullException.ThrowIfNull(index);
        if (!int.TryParse(index, CultureInfo.InvariantCulture, out var number))
            return;

        ArgumentOutOfRangeException.ThrowIfNegative(number, nameof(index));
        m_ButtonsByIndex.GetValueOrDefault(number)?.Action();
    }

    private sealed record Button(string Text, Action Action);
}
