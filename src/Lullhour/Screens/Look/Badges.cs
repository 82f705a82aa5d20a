using Lullhour.Routine;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>The rewards that a family can choose from: their keys, their pictures and their tiles.</summary>
internal static class Badges
{
    private const float MEDAL_SIZE = 80;
    private const float RING_GAP = 6;

    private static readonly Vector2 m_Cell = new(114, 146);

    public static IReadOnlyList<string> Keys { get; } =
    [
        "REWARD_BADGE_OWL", "REWARD_BADGE_WHALE", "REWARD_BADGE_FOX",
        "REWARD_BADGE_BUNNY", "REWARD_BADGE_ROCKET", "REWARD_BADGE_CUSTOM",
    ];

    /// <summary>The dim medal of a reward that is still to be earned.</summary>
    public static Sprite? Slot(string key) => Load(key, "slot");

    public static Sprite? Filled(string key) => Load(key, "filled");

    /// <summary>The medal in its rosette.</summary>
    public static Sprite? Payoff(string key) => Load(key, "payoff");

    /// <summary>Every badge as a tile, three to a row where there is room.</summary>
    public static SceneObject Tiles(Action<RewardTile> onPick) =>
        Grid(m_Cell, Theme.SmallGap, Keys.Select(key => Tile(key, onPick)));

    private static SceneObject Tile(string key, Action<RewardTile> onPick)
    {
        var ring = Picture(BoxSprite.Outline(BoxSprite.Round, 3)).Fill(-RING_GAP)
            .WithChildren(Picture(Icons.Done).Sized(Theme.IconSize).Pin(Alignment.LowerRight));
        ring.Require<Image>().Color = Theme.Mint;
        var medal = Picture(Filled(key)).Sized(MEDAL_SIZE).Pin(Alignment.UpperCenter, 0, 2 * RING_GAP)
            .WithChildren(ring);
        var name = Caption(key).Keep(out Label label).Tall(Theme.Target).AlongBottom(2, 4);
        (label.Alignment, label.Color) = (Alignment.UpperCenter, Theme.Text);
        var tile = new RewardTile { m_LocalizedKey = key, m_Text = label, m_Highlights = ring };
        return Stack(medal, name).Named(key).On(Theme.Text, Theme.SmallRadius).With(tile)
            .Clickable(() => onPick(tile), Theme.Bare);
    }

    private static Sprite? Load(string key, string state) =>
        Resources.Load<Sprite>($"Sprites/Badges/{key.Split('_')[^1].ToLowerInvariant()}_{state}");
}
