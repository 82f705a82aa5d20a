namespace PimsyStudios.AgeGates;

/// <summary>Holds the code of the gate that asks for one, and opens that gate.</summary>
[ResourcePath(PATH)]
internal sealed class AccessCodeAgeGate : ScriptableSingleton<AccessCodeAgeGate>
{
    public const string PATH = "AgeGate/AccessCode";

    /// <summary>Five digits; without a code nobody passes.</summary>
    public string? AccessCode { get; init; }

    public static void Show(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var gate = new AgeGateBuilder
        {
            ChallengeType = AgeGate.eChallengeType.ACCESS_CODE,
            ShowLeavingAgeGate = false,
        };
        gate.Succeeded += callback;
        gate.ShowAgeGate();
    }
}
