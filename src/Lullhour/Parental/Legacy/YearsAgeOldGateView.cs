using PimsyStudios.AgeGates.Challenges;

namespace PimsyStudios.AgeGates.Legacy.Views;

/// <summary>The older gate that asks for an age, and turns the young away.</summary>
internal sealed class YearsAgeOldGateView : NumberAgeGateView
{
    public int m_MinimumAge = 13;

    protected override AgeGate.eChallengeType GetChallengeType() => AgeGate.eChallengeType.AGE;

    protected override void ConfigureChallenge() =>
        (m_AgeGate.Challenge as MixedAudienceChallenge)?.MinAge = m_MinimumAge;
}
