namespace PimsyStudios.AgeGates.Legacy.Views;

/// <summary>The older gate that asks for a product.</summary>
internal sealed class MultiplicationAgeGateView : NumberAgeGateView
{
    protected override AgeGate.eChallengeType GetChallengeType() => AgeGate.eChallengeType.MULTIPLICATION;
}
