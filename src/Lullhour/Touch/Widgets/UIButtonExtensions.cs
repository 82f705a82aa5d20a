namespace Lullhour.Touch;

/// <summary>Asks what a notification says about a button that a screen may not have.</summary>
internal static class UIButtonExtensions
{
    public static bool IsFired(UIButton? button, ISubject subject, object? args) =>
        button?.IsFired(subject, args) ?? false;

    public static bool IsDown(UIButton? button, ISubject subject, object? args) =>
        button?.IsDown(subject, args) ?? false;

    public static bool IsUp(UIButton? button, ISubject subject, object? args) => button?.IsUp(subject, args) ?? false;

    public static bool IsCanceled(UIButton? button, ISubject subject, object? args) =>
        button?.IsCanceled(subject, args) ?? false;
}
