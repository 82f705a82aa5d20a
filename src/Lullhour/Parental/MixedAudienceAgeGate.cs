/*
 * Collects an age key by key and submits it when the validate button is released. OnButtonReleased
 * extends the entry and locks the pad once it is full, while OnKeyboardRelease lights the validate
 * button, at once for a full entry and after a delay for a shorter valid one. Backspace and the
 * clear button take this back until the gate is answered. A success saves PASSED_KEY, and the
 * gate's destruction sends the telemetry event.
 */
using System.Globalization;
using Lullhour.App;
using PimsyStudios.AgeGates.Challenges;
using PimsyStudios.PimsyUI;
using PimsyStudios.Telemetry;

namespace PimsyStudios.AgeGates;

/// <summary>Asks every user, child or adult, for their age, and reports which they were as it goes away.</summary>
internal sealed class MixedAudienceAgeGate : AgeGate
{
    public const string PASSED_KEY = "PASSED_MIXED_AUDIENCE_AGE_GATE";

    public PUIButton? m_ClearButton;
    public PUIButton? m_ValidateButton;
    public PUIImage? m_ValidateButtonImage;
    public Sprite? m_ValidatedCheckmarkSpriteUnpressed;
    public Sprite? m_ValidatedCheckmarkSpritePressed;
    /// <summary>
    /// Tints the button's image for as long as it is lit, not only while it is pressed.
    /// </summary>
    public Color m_ValidatedCheckmarkSpritePressedColor = Color.White;

    private readonly Timer m_ValidAgeTimer = new();
    private (Sprite? Unpressed, Sprite? Pressed, Color Color) m_UnlitLook;
    /// <summary>
    /// Narrower than its name: true only after a success with an age above Adulthood.Age.
    /// </summary>
    private bool m_HasSucceededGate;

    private bool IsEntryFull => GetUserInput().Length >= MixedAudienceChallenge.MAX_AGE_STRING_LENGTH;

    /// <summary>Whatever kind is asked for, an age is all that this gate's three characters can hold.</summary>
    public override AgeGateChallenge CreateChallenge(eChallengeType kind) => base.CreateChallenge(eChallengeType.AGE);

    public override void OnButtonReleased(string value, string localizedValue)
    {
        // The length is checked here as well as by locking the pad, so a key that still arrives
        // cannot make the entry too long.
        if (value.Length == 0 || IsEntryFull)
            return;

        SetInput(GetUserInput() + value, "");
        if (IsEntryFull)
            LockKeypad();
    }

    public override void Backspace()
    {
        // Once answered, the entry has given way to the verdict, which must not be edited.
        if (IsAnswered)
            return;

        base.Backspace();
        if (!IsEntryFull)
            UnlockKeypad();
        // Only an empty entry loses the lit look. Going from "12" to "1" leaves the look as it is
        // and lets a running delay go on.
        if (GetUserInput().Length == 0)
            SetValidateButtonUnlit();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Read before anything dresses the button, so that the unlit look can be put back. If
        // either part is missing, the empty look is never used, because DressValidateButton
        // returns early.
        if (m_ValidateButton is not null && m_ValidateButtonImage is not null)
            m_UnlitLook = (m_ValidateButtonImage.Sprite, m_ValidateButton.Sprites.Pressed, m_ValidateButtonImage.Color);
        m_ValidAgeTimer.StartTime = Configuration?.AgeEnteredDelay ?? 0;
        m_ValidAgeTimer.m_OnDone = SetValidateButtonActive;
    }

    protected override void OnStart() => ChallengeType = eChallengeType.AGE;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Also sent when the gate goes away unanswered, with a result of False.
        PimsyTelemetry.LogEvent("AgeGate.UserType", new() { ["result"] = m_HasSucceededGate.ToString() });
    }

    protected override void RegisterDelegates()
    {
        base.RegisterDelegates();
        Keypad?.ButtonReleased += OnKeyboardRelease;
        m_ClearButton?.Released += OnClearButtonReleased;
        m_ValidateButton?.Released += OnValidateButtonReleased;
    }

    protected override void UnregisterDelegates()
    {
        base.UnregisterDelegates();
        Keypad?.ButtonReleased -= OnKeyboardRelease;
        m_ClearButton?.Released -= OnClearButtonReleased;
        m_ValidateButton?.Released -= OnValidateButtonReleased;
    }

    protected override void UpdateTimers()
    {
        base.UpdateTimers();
        m_ValidAgeTimer.Update();
    }

    /// <summary>
    /// The comparison is strict, so an age equal to Adulthood.Age records false, as does an entry
    /// that is not a number. PASSED_KEY is saved whatever the age.
    /// </summary>
    protected override void OnChallengeSucceeded()
    {
        // Read first: the verdict takes the entry's place.
        m_HasSucceededGate =
            int.TryParse(GetUserInput(), CultureInfo.InvariantCulture, out var age) && age > Adulthood.Age;
        base.OnChallengeSucceeded();
        SaveManager.Instance.Save(PASSED_KEY, true);
    }

    private void OnKeyboardRelease(string value, string localizedValue)
    {
        // Judges the whole entry, not the key just pressed. An entry that is not valid leaves the
        // timer and the button as they were.
        if (Challenge?.IsValidResponse(GetUserInput()) != true)
            return;

        // Each key that leaves a valid entry starts the delay afresh: if "1" and "12" are both
        // valid, the wait counts from the second key. A full entry cannot grow, so it needs no
        // wait.
        m_ValidAgeTimer.Reset();
        if (IsEntryFull)
            SetValidateButtonActive();
        else
            m_ValidAgeTimer.Start();
    }

    private void OnClearButtonReleased(IPUIButton button)
    {
        if (IsAnswered)
            return;

        ClearUserInput();
        SetValidateButtonUnlit();
        UnlockKeypad();
    }

    private void OnValidateButtonReleased(IPUIButton button) => AttemptChallenge(GetUserInput());

    /// <summary>Only a look: the button works whether it is lit or not.</summary>
    private void SetValidateButtonActive() => DressValidateButton(
        m_ValidatedCheckmarkSpriteUnpressed, m_ValidatedCheckmarkSpritePressed, m_ValidatedCheckmarkSpritePressedColor);

    private void SetValidateButtonUnlit()
    {
        // A delay that was still running would light the button over an empty entry.
        m_ValidAgeTimer.Reset();
        DressValidateButton(m_UnlitLook.Unpressed, m_UnlitLook.Pressed, m_UnlitLook.Color);
    }

    private void DressValidateButton(Sprite? unpressed, Sprite? pressed, Color color)
    {
        if (m_ValidateButton is null || m_ValidateButtonImage is null)
            return;

        // Only the pressed sprite belongs to the button, whose other sprites are kept; the
        // unpressed one and the colour go to the image.
        m_ValidateButton.Sprites = m_ValidateButton.Sprites with { Pressed = pressed };
        (m_ValidateButtonImage.Sprite, m_ValidateButtonImage.Color) = (unpressed, color);
    }
}
