/*
 * Leaves the opening to QueryStorePlatform, passing "p" with the base address.
 */
namespace Lullhour.Settings;

internal sealed class AmazonAppStore(string baseProductPageUri) : QueryStorePlatform(baseProductPageUri, "p");
