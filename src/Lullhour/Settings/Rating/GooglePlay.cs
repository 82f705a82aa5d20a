/*
 * Opens product pages that take the app identifier in an "id" query parameter.
 */
namespace Lullhour.Settings;

internal sealed class GooglePlay(string baseProductPageUri) : QueryStorePlatform(baseProductPageUri, "id");
