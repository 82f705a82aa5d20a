/*
 * Fills a notice from the parameters it is loaded with and keeps the caller's action until the
 * button is pressed. OnViewLoaded has to run before CloseBox, which picks its way of closing by
 * whether an action was passed.
 */
using Lullhour.Flow;

namespace Lullhour.Media;

/// <summary>A notice with one button.</summary>
internal sealed class MessageBoxView : View
{
    public Label m_MessageText = null!;
    public Label m_MessageHeader = null!;
    public Label m_ButtonText = null!;

    private Action? m_CloseAction;

    /// <summary>Runs the caller's action, once, and leaves the closing to it; without one, closes.</summary>
    public void CloseBox()
    {
        if (m_CloseAction is null)
        {
            FlowManager.Instance.TriggerAction("CANCEL");
            return;
        }

        // The field is cleared after the call, so a further press takes the CANCEL path above.
        m_CloseAction();
        m_CloseAction = null;
    }

    public override void OnViewLoaded(ParameterMap parameters)
    {
        base.OnViewLoaded(parameters);
        // A missing parameter, or one that is not an Action, gives null here, and the button then
        // cancels.
        m_CloseAction = GetParameter("CONFIRMED_ACTION") as Action;
        Show(m_MessageText, FlowManagerUtility.MESSAGE_BOX_TEXT_KEY);
        Show(m_MessageHeader, FlowManagerUtility.TITLE_MESSAGE_BOX_KEY);
        Show(m_ButtonText, "BUTTON");

        void Show(Label label, string key)
        {
            // A missing parameter keeps the text that the label already has; an empty one replaces
            // it, and the next line then hides the label's object.
            label.Text = GetParameter(key)?.ToString() ?? label.Text;
            label.Object.SetActive(label.Text.Length > 0);
        }
    }
}
