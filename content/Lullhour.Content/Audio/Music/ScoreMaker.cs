/*
 * Makes one job of each score file, and reads the score only when that job runs.
 */
namespace Lullhour.Content;

/// <summary>Performs the scores of one folder of <c>content/scores/</c> into one folder of the resources.</summary>
internal sealed class ScoreMaker(string name, string resourceFolder, Delivery delivery) : IMaker
{
    public string Name => name;

    public IEnumerable<Job> Jobs() =>
        from file in Folders.Sources($"scores/{name}", "*.score")
        let key = Path.GetFileNameWithoutExtension(file)
        select new Job(key, () => Make(new Score(file), key), Performance.Needs);

    /// <summary>
    /// A loudness in the score's heading replaces the folder's for that piece alone, as the shared
    /// delivery is copied, not changed.
    /// </summary>
    private string Make(Score score, string key) =>
        (delivery with { Loudness = score.Heading.Option("loudness", delivery.Loudness) })
        .Ship(delivery.IsLoop ? Performance.Loop(score) : Performance.Once(score), $"{resourceFolder}/{key}.ogg");
}
