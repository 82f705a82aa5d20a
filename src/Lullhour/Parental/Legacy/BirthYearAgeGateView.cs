namespace PimsyStudios.AgeGates.Legacy.Views;

/// <summary>The older gate that asks for a year of birth.</summary>
internal class BirthYearAgeGateView : NumberAgeGateView
{
    protected override AgeGate.eChallengeType GetChallengeType() => AgeGate.eChallengeType.BIRTH_YEAR;
}
