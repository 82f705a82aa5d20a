using Lullhour.Flow;
using PimsyStudios.PimsyUI;
using PimsyStudios.PimsyUI.Views.Dialogs;

namespace Lullhour.Settings;

/// <summary>The notice's dialog, with a row for each of its links and the rating board's logo.</summary>
internal sealed class LegalPromptView : DialogPromptView
{
    /// <summary>The flow parameter that carries the <see cref="LegalPopupConfiguration"/>.</summary>
    public const string LEGAL_CONFIG = "LEGAL_CONFIG";

    public const string CLOSE_ACTION = "CLOSE_LEGAL_PROMPT";

    public SceneObject? m_LinkParent;
    public SceneObject? m_LinkAnchor;
    public Template? m_LinkPrefab;
    public PUIImage? m_ESRBLogo;

    /// <summary>The confirm button's label when the dialog gives it none, as the notice does.</summary>
    public string m_ConfirmTextKey = "";

    private bool m_HandleMultiTouchCachedValue;

    /// <summary>
    /// Sets a row up for each link, from a copy of the template placed under the anchor; with no link, hides the
    /// parent.
    /// </summary>
    public static void SetupElements<T>(
        IReadOnlyList<LegalPopupConfiguration.PopupItem>? items, SceneObject? parent, SceneObject? anchor, Template? prefab)
        where T : class, ILegalPopupUIElement
    {
        if (items is not { Count: > 0 })
        {
            parent?.SetActive(false);
            return;
        }

        foreach (var item in items)
            prefab?.Instantiate<T>(anchor).Setup(item);
    }

    public override void OnViewLoaded(ParameterMap parameters)
    {
        // A gate that a link opens must not take the notice away with it, unconfirmed, when it closes.
        m_ShouldCloseOnFocusGain = false;
        base.OnViewLoaded(parameters);
        if (m_ConfirmButton?.Text is { } confirm && parameters.GetText(FlowParameterKeys.Text.CONFIRM_BUTTON).Length == 0)
            confirm.LocalizationKey = m_ConfirmTextKey;
        if (parameters.GetValueOrDefault(LEGAL_CONFIG) is LegalPopupConfiguration configuration)
        {
            SetupElements<LegalLink>(configuration.Links, m_LinkParent, m_LinkAnchor, m_LinkPrefab);
            m_ESRBLogo?.Object.SetActive(configuration.ESRBLogo.Show);
        }

        m_HandleMultiTouchCachedValue = Input.IsMultiTouchEnabled;
    }

    public override void CloseView(ParameterMap parameters)
    {
        base.CloseView(parameters);
        Input.IsMultiTouchEnabled = m_HandleMultiTouchCachedValue;
    }

    protected override void OnCloseButtonReleased(IPUIButton button) =>
        DialogBuilder.TriggerFlowAction(CLOSE_ACTION);
}
