/*
 * Maps source folders to the forms in which their drawings ship, and offers one job per drawing. A
 * job sends the drawing through the folder's prints in turn, and each Print composes, renders and
 * writes its own file. Adding a form to a folder takes only another entry in the table.
 */
namespace Lullhour.Content;

/// <summary>Renders each drawing of <c>content/pictures/</c> in every form that its folder calls for.</summary>
internal sealed class PictureMaker : IMaker
{
    private const string IMAGES = "StreamingAssets/Images";

    /// <summary>
    /// The star takes the drawing's bare file name, so names must differ even between subfolders of
    /// one folder. The fallback paths have no star: a second drawing there would overwrite the
    /// first.
    /// </summary>
    private static readonly Dictionary<string, Print[]> m_PrintsByFolder = new()
    {
        ["steps"] = [new($"{IMAGES}/RoutineCards/*.png", "vignette", Width: 256)],
        ["interests"] = [new("Sprites/Interests/*.png", "vignette", Width: 256)],
        ["badges"] =
        [
            new("Sprites/Badges/*_slot.png", "badge_slot", Width: 192),
            new("Sprites/Badges/*_filled.png", "badge_filled", Width: 192),
            new("Sprites/Badges/*_payoff.png", "badge_payoff", Width: 512),
        ],
        ["rewards"] = [new("Sprites/Rewards/*.png")],
        ["onboarding"] = [new("Sprites/Onboarding/*.png")],
        ["scenes"] = [new("Sprites/Scenes/*.png")],
        ["shapes"] = [new("Sprites/*.png")],
        ["library"] =
        [
            new($"{IMAGES}/Library/*_RegTile.jpg", "tile", Width: 394),
            new($"{IMAGES}/Library/*_FeatureTile.jpg", "feature", Width: 820),
            new($"{IMAGES}/Library/*_MiniPlayer.jpg", "close_up", Width: 96),
            new($"{IMAGES}/Library/*_Background.jpg", "background", Width: 900),
        ],
        ["fallback"] =
        [
            new($"{IMAGES}/Default.jpeg", "tile", Width: 394),
            new($"{IMAGES}/Fallback/Fallback.png", "close_up", Width: 256),
        ],
    };

    public string Name => "pictures";

    /// <summary>
    /// Answers the prints' total size in whole kilobytes, rounded down: 10,000 bytes read as 9 kB.
    /// </summary>
    public IEnumerable<Job> Jobs() =>
        from folder in m_PrintsByFolder
        from file in Folders.Sources($"{Name}/{folder.Key}", "*.svg")
        let key = Path.GetFileNameWithoutExtension(file)
        select new Job(key, () => $"{folder.Value.Sum(print => print.Ship(file, key)) / 1024} kB");
}
