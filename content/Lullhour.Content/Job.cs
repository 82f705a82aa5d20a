namespace Lullhour.Content;

/// <summary>One item to make; jobs run side by side, so none may rely on another's result.</summary>
/// <param name="Name">The word that picks this item on the command line.</param>
/// <param name="Make">Makes the item and answers a few words about the result.</param>
/// <param name="Needs">What must be installed first.</param>
internal sealed record Job(string Name, Func<string> Make, params Tool[] Needs);
