/*
 * Offers a job for each recipe, which renders its lines as layers, sums them into one track of
 * Layer.SECONDS and ships that.
 */
namespace Lullhour.Content;

/// <summary>Synthesizes each recipe of <c>content/sounds/</c> as a loop, one layer to a line.</summary>
internal sealed class SoundMaker(string resourceFolder, Delivery delivery) : IMaker
{
    public string Name => "sounds";

    public IEnumerable<Job> Jobs() =>
        from file in Folders.Sources(Name, "*.recipe")
        let key = Path.GetFileNameWithoutExtension(file)
        select new Job(key, () => delivery.Ship(Mix(file), $"{resourceFolder}/{key}.ogg"), Tool.Ffmpeg);

    private static Track Mix(string recipe)
    {
        var mix = Track.Silence(Layer.SECONDS);
        foreach (var (seed, line) in SourceLine.Read(recipe).Index())
        {
            // The line's index is its seed, so moving a line changes its random numbers.
            var layer = new Layer(line, new Random(seed)).Render();
            // Dividing by the measured level puts level=0 at -30 dB RMS.
            mix.Add(layer.Amplify(Track.Gain(line.Option("level") - 30) / layer.Level));
        }

        return mix;
    }
}
