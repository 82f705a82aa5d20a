/*
 * Runs the number pad gate with a sequence challenge whose length is set from m_InputLength.
 */
using PimsyStudios.AgeGates.Challenges;

namespace PimsyStudios.AgeGates.Legacy.Views;

/// <summary>The older gate that spells digits out.</summary>
internal sealed class SequenceAgeGateView : NumberAgeGateView
{
    public int m_InputLength = 4;

    protected override AgeGate.eChallengeType GetChallengeType() => AgeGate.eChallengeType.SEQUENCE;

    /// <summary>
    /// Needs ChallengeType to be set beforehand; another kind of challenge is left alone.
    /// </summary>
    protected override void ConfigureChallenge() => (m_AgeGate.Challenge as SequenceChallenge)?.Length = m_InputLength;
}
