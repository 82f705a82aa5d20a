/*
 * Fills a message box of world texts from the load parameters, using the same keys as
 * DialogPromptView, and lets derived views override how a text is read from the map and written to
 * its control.
 */
using Pimsy.UIComponents;
using static PimsyStudios.PimsyUI.Views.Dialogs.DialogPromptView;

namespace Lullhour.Flow;

/// <summary>The older message box, whose texts stand in the world instead of on a canvas.</summary>
internal class DialogView : View
{
    public WorldText? m_Title;
    public WorldText? m_Message;

    /// <summary>Takes the text when there is a title or a message but not both.</summary>
    public WorldText? m_SingleMessage;

    public WorldText? m_YesButton;
    public WorldText? m_NoButton;

    public override void OnViewLoaded(ParameterMap parameters)
    {
        base.OnViewLoaded(parameters);
        var (message, title) = (Read(FlowParameterKeys.Text.MESSAGE), Read(FlowParameterKeys.Text.TITLE));
        // At least one of the two is empty here, so joining them gives the other: no title and the
        // message "Hi" make "Hi".
        if (message.Length == 0 || title.Length == 0)
        {
            SetText(m_SingleMessage, message + title);
        }
        else
        {
            SetText(m_Title, title);
            SetText(m_Message, message);
        }

        SetText(m_YesButton, Read(FlowParameterKeys.Text.CONFIRM_BUTTON));
        SetText(m_NoButton, Read(FlowParameterKeys.Text.CANCEL_BUTTON));

        string Read(string key)
        {
            var text = GetText(parameters, key);
            var isKey = text.Length > 0 && GetParameter(FlowParameterKeys.IS_LOCALIZED) is true;
            // The key is its own fallback, so a missing translation shows the key instead of a
            // blank.
            return isKey ? LocalizedTextUtility.GetLocalizedText(text, text) : text;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var text in new[] { m_Title, m_Message, m_SingleMessage, m_YesButton, m_NoButton })
            text?.Text = "";
    }

    protected virtual string GetText(ParameterMap parameters, string key) => parameters.GetText(key);

    protected virtual void SetText(WorldText? textMesh, string text)
    {
        // An empty text leaves the blank that OnCreate has set.
        if (text.Length > 0)
            textMesh?.Text = text;
    }
}
