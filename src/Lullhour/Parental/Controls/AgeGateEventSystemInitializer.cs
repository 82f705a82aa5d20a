namespace PimsyStudios.AgeGates.UI;

/// <summary>Chooses the key that a remote control starts on; a keyboard needs none, as it types its answer.</summary>
internal sealed class AgeGateEventSystemInitializer : Component
{
    public required EventSystem m_EventSystem;
    public SceneObject? m_DefaultFirstSelected;
    public SceneObject? m_ShapeGateFirstSelected;

    public void Initialize(AgeGate.eChallengeType challengeType)
    {
        var first = challengeType == AgeGate.eChallengeType.SHAPE ? m_ShapeGateFirstSelected : m_DefaultFirstSelected;
        m_EventSystem.FirstSelected = first;
        if (first is not null)
            Canvases.Select(first);
    }
}
