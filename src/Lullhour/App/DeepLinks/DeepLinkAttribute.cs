namespace PimsyStudios.Utilities.DeepLinks;

/// <summary>Makes a static method answer the links of a scheme and host, with their segments as arguments.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true, Inherited = false)]
internal sealed class DeepLinkAttribute(string deepLink, bool overrideHandlers = false) : Attribute
{
    public Uri Uri { get; } = new(deepLink);

    /// <summary>Whether the method takes every link of its host, however many segments it has.</summary>
    public bool OverrideHandlers { get; } = overrideHandlers;
}
