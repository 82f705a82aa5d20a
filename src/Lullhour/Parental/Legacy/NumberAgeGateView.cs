using Lullhour.Touch;
using PimsyStudios.AgeGates.Legacy.UI;

namespace PimsyStudios.AgeGates.Legacy.Views;

/// <summary>An older gate that is answered on a number pad.</summary>
internal abstract class NumberAgeGateView : LegacyAgeGateView
{
    /// <summary>Shows the question.</summary>
    public WorldText? m_CodeText;

    public WorldText? m_InputText;

    /// <summary>Each enters its id.</summary>
    public UIButton[] m_NumberPadButtons = [];

    protected override void OnCreate()
    {
        Object.Add(new LegacyAgeGateKeypad { Buttons = m_NumberPadButtons });
        Object.Add(new LegacyAgeGateLabels { ChallengePromptText = m_CodeText, UserInputText = m_InputText });
        base.OnCreate();
    }
}
