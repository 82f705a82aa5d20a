namespace Lullhour.Content;

/// <summary>Turns one kind of source under <c>content/</c> into files under <c>resources/</c>.</summary>
internal interface IMaker
{
    /// <summary>The word that picks this maker on the command line.</summary>
    string Name { get; }

    /// <summary>Lists what there is to make, without making any of it yet.</summary>
    IEnumerable<Job> Jobs();
}
