namespace Lullhour.Routine;

/// <summary>One evening on the reward track.</summary>
internal sealed class RewardStar : Component
{
    public required Image m_FilledStar;

    public void SetFilled(bool filled) => m_FilledStar.Object.SetActive(filled);
}
