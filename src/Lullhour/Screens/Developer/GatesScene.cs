/*
 * Lists a button for each kind of age gate, the newer ones chosen by challenge type and the older
 * ones by flow action. Opener ties a button to its own AgeGateBuilder and subscribes to the gate's
 * Closed event. Every gate reports into the same text at the foot of the page, so a new result
 * replaces the last.
 */
using PimsyStudios.AgeGates;
using PimsyStudios.AgeGates.Challenges;
using PimsyStudios.PimsyUI;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Widgets;
using static PimsyStudios.AgeGates.AgeGate;

namespace Lullhour.Screens;

/// <summary>Opens each kind of gate, and says how it ended.</summary>
internal sealed class GatesScene : IDeveloperScene
{
    /// <summary>
    /// Null until Build reaches the end of its column. The openers are created earlier in that
    /// expression, but their handlers read this field only when a gate closes, by which time it is
    /// set.
    /// </summary>
    private PUIText? m_Outcome;

    public SceneObject Build() => Views.CanvasOf(
            Scenery.Backdrop(),
            Column(
                    Title(Plain("Gates")),
                    Buttons(
                        Opener("Sequence", new()),
                        Opener("Multiplication", new() { ChallengeType = eChallengeType.MULTIPLICATION }),
                        Opener("Birth year", new() { ChallengeType = eChallengeType.BIRTH_YEAR }),
                        Opener("Access code", new() { ChallengeType = eChallengeType.ACCESS_CODE, ShowLeavingAgeGate = false }),
                        Opener("Shape", new() { ChallengeType = eChallengeType.SHAPE }),
                        Opener("Shape and image", new()
                        {
                            ChallengeType = eChallengeType.SHAPE_IMAGE,
                            ChallengeParameters = { [ShapeImageChallenge.IMAGE_KEY] = Resources.Load<Texture>("Sprites/Scenes/icon") },
                        }),
                        Opener("Age", new() { ChallengeType = eChallengeType.AGE, ShowLeavingAgeGate = false }),
                        Opener("Mixed audience", new()
                        {
                            FlowAction = AgeGateBuilder.MIXED_AUDIENCE_FLOW_ACTION,
                            ChallengeType = eChallengeType.CUSTOM_MIXED_AUDIENCE_GATE,
                            ShowLeavingAgeGate = false,
                        })),
                    Heading(Plain("Older gates")),
                    Buttons(
                        Opener("Old sequence", new() { FlowAction = "GO_TO_LEGACY_SEQUENCE_GATE" }),
                        Opener("Old product", new() { FlowAction = "GO_TO_LEGACY_MULTIPLICATION_GATE" }),
                        Opener("Old birth year", new() { FlowAction = "GO_TO_LEGACY_BIRTH_YEAR_GATE" }),
                        Opener("Old age", new() { FlowAction = "GO_TO_LEGACY_AGE_GATE" })),
                    Body().Centered().Keep(out m_Outcome))
                .Fill(Theme.Margin))
        .With(new PUIEventSystem());

    /// <summary>
    /// Taking a params sequence lets callers list the buttons as plain arguments, however many
    /// there are.
    /// </summary>
    private static SceneObject Buttons(params IEnumerable<SceneObject> buttons) =>
        Grid(new Vector2(200, Theme.ControlHeight), Theme.SmallGap, buttons);

    /// <summary>
    /// Each builder is made once, in Build, and reused for every press of its button. The handler
    /// is therefore added here and not in the click: added there, a second opening would report
    /// twice. The label comes before the result, as in "Shape: " and then how it ended.
    /// </summary>
    private SceneObject Opener(string label, AgeGateBuilder gate)
    {
        gate.Closed += result => m_Outcome?.Value = $"{label}: {result}";
        return QuietButton(Plain(label), gate.ShowAgeGate);
    }
}
