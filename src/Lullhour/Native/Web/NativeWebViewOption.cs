/*
 * Pairs a kind of wish with its value in one object, so that wishes of different types can travel
 * together. The factory methods fix which type belongs to which kind; a reader looks at the kind
 * first and then asks for the value as that type.
 */
namespace PimsyStudios.NativeUtilities.NativeWebView;

/// <summary>One wish about a page that is being opened.</summary>
internal sealed class NativeWebViewOption(NativeWebViewOption.eType type, object? value)
{
    public enum eType
    {
        CloseCallback,
        TimeoutCallback,
        PageLoadedCallback,
        Javascript,
        IsScrollable,
        IsZoomable,
    }

    public eType OptionType => type;

    /// <summary>
    /// Holds an Action, a string or a boxed bool, depending on the kind; callbacks and scripts may
    /// be null.
    /// </summary>
    public object? OptionValue => value;

    /// <summary>
    /// Lets an option stand where its kind is expected, as in a comparison.
    /// </summary>
    public static implicit operator eType(NativeWebViewOption option) => option.OptionType;

    public static NativeWebViewOption OnClose(Action? callback) => new(eType.CloseCallback, callback);

    public static NativeWebViewOption OnTimeout(Action? callback) => new(eType.TimeoutCallback, callback);

    public static NativeWebViewOption OnPageLoad(Action? callback) => new(eType.PageLoadedCallback, callback);

    public static NativeWebViewOption Javascript(string? script) => new(eType.Javascript, script);

    public static NativeWebViewOption SetScrollable(bool isScrollable) => new(eType.IsScrollable, isScrollable);

    public static NativeWebViewOption SetZoomable(bool isZoomable) => new(eType.IsZoomable, isZoomable);

    /// <summary>The value, which must be a <typeparamref name="T"/> already unless a bool is asked for.</summary>
    public T? OptionAs<T>() => (T?)(typeof(T) == typeof(bool) ? Convert.ToBoolean(value) : value);
}
