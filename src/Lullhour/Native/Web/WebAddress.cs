using System.Diagnostics.CodeAnalysis;

namespace Lullhour.Native;

/// <summary>The two kinds of address that a page can have: on the web, or among the app's own resources.</summary>
internal static class WebAddress
{
    /// <summary>What follows this is a path below the resource folder "Pages".</summary>
    public const string BUNDLED_PREFIX = "bundled://pages/";

    private const string BUNDLED_FOLDER = "Pages";

    /// <summary>Whether an address names a page that ships with the app, and so needs no network.</summary>
    public static bool IsBundled(string? address) =>
        address?.StartsWith(BUNDLED_PREFIX, StringComparison.Ordinal) == true;

    public static bool IsBundled(this Uri address) => IsBundled(address.AbsoluteUri);

    public static bool IsWeb([NotNullWhen(true)] string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.IsWeb();

    public static bool IsWeb(this Uri address) => address.Scheme is "http" or "https";

    /// <summary>Where a link, picture or redirect leads, or none if it may not: the web leads only to the web.</summary>
    public static Uri? Follow(this Uri page, string? reference) =>
        reference is not null
        && Uri.TryCreate(page, reference.Trim(), out var target)
        && (target.IsWeb() || (target.IsBundled() && page.IsBundled()))
            ? target
            : null;

    /// <summary>The file of a bundled address, or none when it would lie outside the bundled pages.</summary>
    public static string? BundledFile(this Uri address) => SafePath.Resolve(
        Path.Combine(Resources.Root, BUNDLED_FOLDER), Uri.UnescapeDataString(address.AbsolutePath[1..]));
}
