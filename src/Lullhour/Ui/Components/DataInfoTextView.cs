/*
 * Passes an int, a string or a float through the matching FormatData overload and on to
 * UpdateText, so a subclass changes the format by overriding FormatData alone.
 */
namespace Lullhour.Ui;

/// <summary>Shows a number or a text in the world.</summary>
internal class DataInfoTextView : Component
{
    public required WorldText m_TextMesh;

    public virtual void UpdateView(int value) => UpdateText(FormatData(value));

    public virtual void UpdateView(string value) => UpdateText(FormatData(value));

    public virtual void UpdateView(float value) => UpdateText(FormatData(value));

    /// <summary>
    /// Skips FormatData, so the text is set exactly as given.
    /// </summary>
    public void UpdateText(string text) => m_TextMesh.Text = text;

    protected virtual string FormatData(int value) => $"{value}";

    protected virtual string FormatData(string value) => value;

    protected virtual string FormatData(float value) => $"{value}";
}
