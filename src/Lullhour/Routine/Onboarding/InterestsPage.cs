/*
 * Collects the interests in the order they are chosen, shows the way on only while at least one is
 * held, and gives the joined list both as the saved answer and as telemetry.
 */
namespace Lullhour.Routine;

/// <summary>The page that asks what the child likes to listen to.</summary>
internal sealed class InterestsPage : Page
{
    private readonly List<string> m_Interests = [];

    public void ToggleInterest(string interest)
    {
        if (!m_Interests.Remove(interest))
            m_Interests.Add(interest);
        AllowContinuing(m_Interests.Count > 0);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Has to follow the base call, which shows the buttons, because nothing is chosen yet.
        DeactivateButtons();
    }

    protected override string ToSaveValue()
    {
        m_Onboarding_Telemetry["nb_interest"] = Format(m_Interests.Count);
        return m_Onboarding_Telemetry["interests"] = m_Interests.Count > 0 ? string.Join(", ", m_Interests) : "None";
    }
}
