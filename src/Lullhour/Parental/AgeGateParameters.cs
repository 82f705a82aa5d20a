namespace PimsyStudios.AgeGates;

/// <summary>The names of the flow parameters that every gate view understands.</summary>
internal static class AgeGateParameters
{
    /// <summary>An <c>Action&lt;eResult&gt;</c>, called once as the gate closes.</summary>
    public const string CLOSED_ACTION = "CLOSED_ACTION";

    /// <summary>Any value, handed back with the result. A scene object is also sent "OnAgeGateClosed".</summary>
    public const string PARAMETER = "PARAMETER";

    /// <summary>Handed back beside <see cref="PARAMETER"/>.</summary>
    public const string RESULT = "RESULT";

    public const string MAX_ATTEMPTS = "MAX_ATTEMPTS";
    public const string SAVE_BIRTHYEAR = "SAVE_BIRTHYEAR";
    public const string SHOW_CHALLENGE_MESSAGE = "SHOW_CHALLENGE_MESSAGE";
    public const string SHOW_TITLE = "SHOW_TITLE";

    /// <summary>Whether the close button is shown; flow graphs rely on this spelling.</summary>
    public const string SHOW_CLOSE_MESSAGE = "SHOW_CLOSE_MESSAGE";

    public const string SHOW_RESULT_MESSAGE = "SHOW_RESULT_MESSAGE";
    public const string SHOW_NOTE_MESSAGE = "SHOW_NOTE_MESSAGE";
    public const string FULL_SCREEN_CLOSE_BUTTON = "FULL_SCREEN_CLOSE_BUTTON";
    public const string CHALLENGE_PARAMETERS = "CHALLENGE_PARAMETERS";
    public const string NOTE_MESSAGE = "NOTE_MESSAGE";

    /// <summary>A kind of challenge, or its name.</summary>
    public const string CHALLENGE_TYPE = "CHALLENGE_TYPE";

    /// <summary>The place that opened the gate: it may have a kind of its own, and is named in telemetry.</summary>
    public const string FIRING_LOCATION = "AGE_GATE_FIRING_LOCATION";
}
