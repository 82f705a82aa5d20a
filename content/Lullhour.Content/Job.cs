namespace Lullhour.Content;

/// <summary>One item to make; jobs run side by side, so none may rely on another's result.</summary>
/// <param name="Name">The word that picks this item on the command line; a spoken one adds its language, as in
/// <c>little_whale.fr</c>.</param>
/// <param name="Make">Makes the item and answers a few words about the result.</param>
/// <param name="Needs">What must be installed first.</param>
internal sealed record Job(string Name, Func<string> Make, params Tool[] Needs)
{
    /// <summary>Whether a word of the command line picks this item: its name, or that name less a language.</summary>
    public bool IsCalled(string word) => word == Name || word == Name.Split('.')[0];
}
