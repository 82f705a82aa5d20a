/*
 * Finds methods marked with a deep link attribute by reflection and calls the one that fits an
 * incoming link. The static constructor fills a table, by scheme, then host, then parameter count,
 * through Register, and nothing changes it afterwards. HandleUri checks a link against the table
 * step by step, and Dispatch picks the handler and turns the path's segments into its arguments.
 */
using System.Globalization;
using System.Reflection;

namespace PimsyStudios.Utilities.DeepLinks;

/// <summary>Routes a link of the form scheme://host/segment/segment to the method that asked for it.</summary>
internal static class DeepLinkHandler
{
    private const char SLASH = '/';
    private const string DEBUG_TAG = "DeepLinkHandler";

    private static readonly char[] SPLIT_CHAR = [SLASH];
    private static readonly Type INTERFACE_TYPE = typeof(IDeepLinkHandler);
    private static readonly Type ATTRIBUTE_TYPE = typeof(DeepLinkAttribute);
    private static readonly SchemeDictionary m_Handlers = [];

    /// <summary>
    /// Runs once, before the first use of the class, which is why calling the empty Load is enough
    /// to trigger the search.
    /// </summary>
    static DeepLinkHandler()
    {
        // Public methods are not searched, so a handler must be non-public. Instance methods are
        // included so that Register can report a marked one that is not static.
        const BindingFlags NON_PUBLIC = BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance;
        foreach (var method in INTERFACE_TYPE.GetDerivedTypes().SelectMany(t => t.GetMethods(NON_PUBLIC)))
        {
            if (method.GetCustomAttributes(ATTRIBUTE_TYPE, inherit: false).FirstOrDefault() is DeepLinkAttribute link)
                Register(method, link);
        }
    }

    /// <summary>Has the handlers found now, and not when the first link arrives.</summary>
    public static void Load()
    {
    }

    /// <summary>
    /// Calls the handler of a link; whatever is wrong with the link is logged, never thrown. The link is read without
    /// the blanks around it, but a link that came with them is no well-formed address.
    /// </summary>
    public static void HandleUri(string? uri)
    {
        if (string.IsNullOrEmpty(uri))
            return;

        // The order matters: each check makes the next lookup valid, and the last one sets the
        // hosts that Dispatch is given.
        if (!Uri.TryCreate(uri.Trim(), UriKind.Absolute, out var link))
            LogError(Errors.INVALID_URI_FORMAT);
        else if (link.OriginalString != uri || !link.IsWellFormedOriginalString())
            LogError(Errors.MALFORMED_URI, link);
        else if (!m_Handlers.HasSchemeHandler(link.Scheme))
            LogError(Errors.UNEXPECTED_SCHEME, link.Scheme);
        else if (m_Handlers.GetSchemeHandler(link.Scheme) is var hosts && !hosts.HasHostHandler(link.Host))
            LogError(Errors.UNEXPECTED_HOST, link.Host);
        else
            Dispatch(link, hosts.GetHostHandler(link.Host));
    }

    private static void Register(MethodInfo method, DeepLinkAttribute link)
    {
        if (!method.IsStatic)
        {
            LogError(Errors.NOT_STATIC, method.Name, method.ReflectedType!.Name);
            return;
        }

        // Registration and lookup both take scheme and host from a Uri, so both sides are
        // normalised alike.
        var (scheme, host) = (link.Uri.Scheme, link.Uri.Host);
        if (scheme is "" || host is "")
            return;

        // TryAdd leaves an existing entry alone, so handlers of the same scheme and host gather in
        // one dictionary.
        m_Handlers.TryAdd(scheme, []);
        m_Handlers[scheme].TryAdd(host, []);
        var handlers = m_Handlers[scheme][host];
        var handler = new DeepLinkHandlerInfo(method, link.OverrideHandlers);
        // The first handler registered for a parameter count keeps its place, and a later one is
        // refused even if it is overriding.
        if (handlers.HasHandlerWithNbParams(handler.NbParameters))
        {
            LogError(Errors.DUPLICATE_HANDLER, scheme, host, handler.NbParameters, handler.ClassAndMethodName);
        }
        else if (handlers.HasOverridingHandler)
        {
            LogError(Errors.EXISTING_OVERRIDING_HANDLER, scheme, host, handler.ClassAndMethodName);
        }
        else
        {
            // This is only a warning: the overriding handler is still added, and Dispatch prefers
            // it to those already there.
            if (handler.IsOverridingHandler && handlers.Count > 0)
                LogError(Errors.ADDING_OVERRIDING_HANDLER, handler.ClassAndMethodName, scheme, host, handlers.Count);
            handlers.Add(handler.NbParameters, handler);
        }
    }

    private static void Dispatch(Uri link, ParameterDictionary handlers)
    {
        var path = Uri.UnescapeDataString(link.AbsolutePath).TrimStart(SLASH);
        var segments = path.Split(SPLIT_CHAR, StringSplitOptions.RemoveEmptyEntries);
        if ((handlers.OverridingHandler ?? handlers.GetHandlerWithNbParams(segments.Length)) is not { } handler)
        {
            LogError(Errors.NO_HANDLER_FOUND, link.Scheme, link.Host, segments.Length);
            return;
        }

        // An overriding handler with a single string parameter gets the whole path as one text.
        // Otherwise the segments are converted one by one if their number fits, and OfType drops
        // each null left by a failed conversion. With "items/abc" for a string and an int, one
        // argument remains of two, so the check below refuses the call. The empty array suits an
        // overriding handler without parameters, and fails that check for others.
        object[] arguments = handler switch
        {
            { IsOverridingHandler: true, Parameters: [var only] } when only.ParameterType == typeof(string) => [path],
            _ when segments.Length == handler.NbParameters =>
                [.. segments.Zip(handler.Parameters, ToArgument).OfType<object>()],
            _ => [],
        };
        if (arguments.Length == handler.NbParameters)
            handler.Invoke(arguments);
        else
            LogError(Errors.MISMATCHED_PARAMETERS, link);
    }

    private static object? ToArgument(string segment, ParameterInfo parameter)
    {
        try
        {
            // Numbers and dates are read by the device's current culture, so the same segment can
            // convert differently from one culture to another.
            return Convert.ChangeType(segment, parameter.ParameterType, CultureInfo.CurrentCulture);
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or OverflowException)
        {
            Depimsy.LogError(DEBUG_TAG, error.Message);
            // The null tells Dispatch that this argument is missing, which stops the handler from
            // being called.
            return null;
        }
    }

    private static void LogError(string format, params object[] arguments) =>
        Depimsy.LogErrorFormat(DEBUG_TAG, format, arguments);

    private static class Errors
    {
        public const string NOT_STATIC =
            "{0} in {1} uses [DeepLink] attribute but it is not a static function and will not be called!";

        public const string DUPLICATE_HANDLER =
            "{0}://{1} already has a handler which takes {2} parameters! {3} will not be called!";

        public const string EXISTING_OVERRIDING_HANDLER =
            "{0}://{1} already has a handler that will get all parameters, so {2} will never be called";

        /// <summary>
        /// The handler comes first here, before scheme and host, unlike in the two messages above;
        /// the arguments in Register must keep to that order.
        /// </summary>
        public const string ADDING_OVERRIDING_HANDLER =
            "Adding handler {0} which will recieve all parameters, so {3} other handlers for {1}://{2} will never be "
            + "called.";

        public const string INVALID_URI_FORMAT = "Invalid Uri Format";
        public const string MALFORMED_URI = "Received malformed deep link URI ({0}).";
        public const string UNEXPECTED_SCHEME = "Received deep link URI with an unexpected scheme ({0}).";
        public const string UNEXPECTED_HOST = "Received deep link URI with an unexpected host ({0}).";
        public const string NO_HANDLER_FOUND = "No Handler for {0}://{1} takes {2} parameters!";

        public const string MISMATCHED_PARAMETERS =
            "TargetParameterCountException: parameters do not match signature for Uri: {0}";
    }
}
