using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Lullhour.Touch;
using PimsyStudios.PimsyUI.Views.Dialogs;

namespace Lullhour.Flow;

internal sealed partial class FlowManager
{
    // The keys of the question that every screen asks before leaving the app.
    public const string EXIT_PROMPT_TEXT = "QUIT_CONFIRMATION_MESSAGE";
    public const string EXIT_PROMPT_CONFIRM = FlowManagerUtility.CONFIRM_BUTTON_MSG_KEY;
    public const string EXIT_PROMPT_CANCEL = "CANCEL_BUTTON_MSG";

    private const float EXIT_DELAY = 0.5f;

    public delegate void BackButtonPressed();

    public delegate void OrientationChanged(ScreenOrientation orientation);

    public bool IsAndroidBackButtonEnabled { get; set; } = true;

    /// <summary>
    /// Answers the back key on views that have neither a default action nor an exit; screens set or join it.
    /// </summary>
    [AllowNull]
    public BackButtonPressed OnBackButtonPressed { get => field ?? DoNothing; set; }

    [AllowNull]
    public OrientationChanged OnOrientationChanged { get => field ?? DoNothing; set; }

    /// <summary>Sends the app to the background, where it keeps its state.</summary>
    public static void ExitToHomeScreen() => Platform.Minimize();

    /// <summary>The native side's message that the device was turned.</summary>
    public void OnOrientationChange(string message) =>
        OnOrientationChanged(message == "PORTRAIT" ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft);

    /// <summary>The back key of a television's remote, which only ever triggers the default action.</summary>
    public void OnAppleTVBackButton()
    {
        if (CurrentViewNode?.DefaultAction is { Length: > 0 } action)
            TriggerAction(action);
    }

    protected override void OnFrame()
    {
        if (!IsAndroidBackButtonEnabled || !Input.WasReleased(Key.Escape))
            return;
        if (CurrentViewNode is not { } node || !TouchManager.Instance.IsHandlingTouches)
            return;

        if (node.ExitsOnBack)
            ShowExitPrompt(SendAppToBackground);
        else if (string.IsNullOrEmpty(node.DefaultAction))
            OnBackButtonPressed();
        else
            TriggerAction(node.DefaultAction);
    }

    /// <summary>
    /// Asks whether to tuck the app away. Confirming closes the question and, once it has gone, sends the app to the
    /// background, so that the question is not still waiting when the app comes back.
    /// </summary>
    public void ShowExitPrompt() => ShowExitPrompt(CloseAndExitToHomeScreen);

    /// <summary>Asks whether to leave the app; declining closes the question.</summary>
    public void ShowExitPrompt(Action onConfirmed)
    {
        var dialog = new DialogBuilder
        {
            IsLocalized = true,
            MessageText = EXIT_PROMPT_TEXT,
            ConfirmButtonText = EXIT_PROMPT_CONFIRM,
            CancelButtonText = EXIT_PROMPT_CANCEL,
        };
        dialog.Confirmed += onConfirmed;
        dialog.Cancelled += () => TriggerAction(FLOW_ACTION_CLOSE);
        dialog.ShowDialog();
    }

    private static void DoNothing() { }

    private static void DoNothing(ScreenOrientation orientation) { }

    private static IEnumerator ExitAfterDelay()
    {
        yield return Wait.Seconds(EXIT_DELAY);
        ExitToHomeScreen();
    }

    private void CloseAndExitToHomeScreen() => TriggerAction(FLOW_ACTION_CLOSE, onViewDisplayed: ExitToHomeScreen);

    private void SendAppToBackground()
    {
        TriggerAction(FLOW_ACTION_CLOSE);
        StartCoroutine(ExitAfterDelay());
    }
}
