namespace Lullhour.Native;

/// <summary>What there is to read on a page, as blocks from top to bottom.</summary>
internal sealed record WebPage(Uri Address, string Title, IReadOnlyList<WebBlock> Blocks);
