using Lullhour.Native;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>What a phone's system would draw above the app, for hosts that have to draw it themselves.</summary>
internal static class SystemPanels
{
    private const float SPINNER_SIZE = 56;
    private const float SECONDS_PER_TURN = 1.6f;

    private static readonly Sprite m_Arc = new PathSprite(
        24,
        24,
        new Figure(Figure.Circle(12, 12, 10)) { Stroke = Theme.Muted, StrokeWidth = 2.4f },
        new Figure("M12 2a10 10 0 0 1 10 10") { Stroke = Theme.Gold, StrokeWidth = 2.4f });

    /// <summary>A dialog over the shaded app; the first button is the gold one, and empty texts are left out.</summary>
    public static SceneObject Alert(string title, string message, IEnumerable<(string Text, Action OnClick)> buttons)
    {
        List<SceneObject> texts = [];
        if (title.Length > 0)
            texts.Add(Heading(Plain(title)).Centered());
        if (message.Length > 0)
            texts.Add(Body(Plain(message)).Centered());

        var choices = buttons.Select((button, index) =>
            index == 0
                ? PrimaryButton(Plain(button.Text), button.OnClick)
                : QuietButton(Plain(button.Text), button.OnClick));
        var dialog = Dialog(Column(Theme.SmallGap, texts).Padded(Theme.SmallGap), Column(Theme.SmallGap, choices));
        return Box(Theme.Shade).Fill().WithChildren(dialog);
    }

    /// <summary>
    /// The question whether the app may use something, drawn where a phone draws it, so that a guide can point at its
    /// OK button; the answers are the localization keys of the buttons.
    /// </summary>
    public static SceneObject PermissionPrompt(string questionKey, Action onAllow, Action onDeny)
    {
        var (panel, ok) = (Permissions.NativePopupBounds, Permissions.NativeOkButtonBounds);
        var question = Body(questionKey).Centered().ShrinkingToFit(Theme.BodySize)
            .Sized(panel.Size.X - 2 * Theme.SmallGap, panel.Size.Y - ok.Size.Y - Theme.SmallGap)
            .Pin(Alignment.UpperCenter, 0, Theme.SmallGap / 2);
        var allow = PrimaryButton("PERMISSION_PROMPT_ALLOW", onAllow).Sized(ok.Size.X - 4, ok.Size.Y - 4)
            .Pin(Alignment.MiddleCenter, ok.Center.X - panel.Center.X, panel.Center.Y - ok.Center.Y);
        var deny = QuietButton("PERMISSION_PROMPT_DENY", onDeny).Sized(ok.Size.X - 4, ok.Size.Y - 4)
            .Pin(Alignment.MiddleCenter, panel.Center.X - ok.Center.X, panel.Center.Y - ok.Center.Y);
        var prompt = Stack(question, deny, allow).Named("Permission prompt")
            .With(new Image { Sprite = new BoxSprite(Theme.SmallRadius) { Fill = Theme.Panel, Stroke = Theme.Muted } })
            .Sized(panel.Size.X, panel.Size.Y).Pin(Alignment.MiddleCenter, panel.Center.X, -panel.Center.Y);
        // Lighter than an alert's shade, so that a guide's words about the prompt can still be read around it.
        return Box(Theme.Shade with { A = 0.4f }).Fill().WithChildren(prompt);
    }

    /// <summary>A turning ring in the middle of its parent, over a shade or over nothing.</summary>
    public static SceneObject Spinner(bool isShaded)
    {
        var ring = Picture(m_Arc).Sized(SPINNER_SIZE).Pin(Alignment.MiddleCenter).With(new Turning());
        var panel = Card().Sized(2 * SPINNER_SIZE).Pin(Alignment.MiddleCenter);
        return (isShaded ? Box(Theme.Shade) : Stack()).Named("Spinner").Fill().WithChildren(panel, ring);
    }

    private sealed class Turning : Component
    {
        protected override void OnFrame() =>
            Transform.LocalAngles = new(0, 0, (float)(Time.UnscaledElapsed / SECONDS_PER_TURN % 1) * -360);
    }
}
