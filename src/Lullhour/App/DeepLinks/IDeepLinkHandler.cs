namespace PimsyStudios.Utilities.DeepLinks;

/// <summary>Marks a type whose non-public methods are searched for a <see cref="DeepLinkAttribute"/>.</summary>
internal interface IDeepLinkHandler;
