namespace PimsyStudios.AgeGates.UI;

/// <summary>The lines of text on a gate; an empty one is hidden.</summary>
internal interface IAgeGateLabels
{
    string ChallengePrompt { get; set; }

    string Title { get; set; }

    string TopTitle { get; set; }

    string MiddleTitle { get; set; }

    /// <summary>The note under the keypad.</summary>
    string BottomTitle { get; set; }

    /// <summary>What has been typed, or the verdict on it.</summary>
    string UserInput { get; set; }
}
