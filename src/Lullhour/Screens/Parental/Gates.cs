/*
 * Registers delegates that build each gate scene and the access-code resource, with the older
 * gates sharing one generic helper.
 */
using PimsyStudios.AgeGates;
using PimsyStudios.AgeGates.Legacy.Views;

namespace Lullhour.Screens;

/// <summary>The scenes of every gate, and the access code.</summary>
internal static class Gates
{
    public static void Register()
    {
        Resources.Register(AccessCodeAgeGate.PATH, () => new AccessCodeAgeGate { AccessCode = HostSettings["AgeGate:AccessCode"] });
        Stage.Register(GateScreen.NAME, GateScreen.Build);
        Stage.Register(GateScreen.MIXED_AUDIENCE_NAME, GateScreen.BuildMixedAudience);
        RegisterLegacy<SequenceAgeGateView>("AGEGATE_NUMBERS");
        RegisterLegacy<MultiplicationAgeGateView>("AGEGATE_MULTIPLICATION");
        RegisterLegacy<BirthYearAgeGateView>("AGEGATE_YOB");
        RegisterLegacy<YearsAgeOldGateView>("AGEGATE_CONFIRM_AGE");
    }

    /// <summary>
    /// The view's type name is both the registry key and the scene's name, so renaming a view class
    /// changes the name by which its gate is asked for.
    /// </summary>
    private static void RegisterLegacy<T>(string instruction) where T : NumberAgeGateView, new() =>
        Stage.Register(typeof(T).Name, () => LegacyGateScreen.Build(typeof(T).Name, new T(), instruction));
}
