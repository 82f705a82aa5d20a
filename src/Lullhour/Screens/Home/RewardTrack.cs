using Lullhour.Routine;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>The stars and their badge, with the picker and the payoff that open behind them.</summary>
internal static class RewardTrack
{
    public const float BOTTOM = TOP + HEIGHT;

    private const float TOP = 168;
    private const float HEIGHT = 80;
    private const float BADGE_SIZE = 60;
    private const float STARS_WIDTH = 310;
    private const float PICKER_HEIGHT = 400;
    private const int STARS_IN_A_LINE = 7;
    private const float KEEPSAKE_SIZE = 290;

    /// <summary>The rising star; a turned picture is slow to draw, so it is no larger than it needs to be.</summary>
    private const float ICON_SIZE = 256;

    /// <summary>Turns the icon one way and back again, so that it rocks like a cradle.</summary>
    private static readonly Curve m_Rocking = new(new(0, 0.7f), new(0.5f, -0.7f), new(1, 0.7f));

    /// <summary>The layers from back to front: the track stays in sight of both, and the star flies over all.</summary>
    public static SceneObject[] Layers(out RewardSystem rewards)
    {
        var badge = Picture(radius: BADGE_SIZE / 2).Named("Badge").Sized(BADGE_SIZE).Pin(Alignment.MiddleRight, 12);
        var confirm = Stack(Icon(Icons.Check, Theme.Night).Pin(Alignment.MiddleCenter)).Named("Confirm")
            .On(Theme.Gold, BoxSprite.Round).Sized(BADGE_SIZE).Pin(Alignment.MiddleRight, 12)
            .TakingFocus().SetActive(false);
        var track = Stack(StarGrid().Keep(out var stars), OnlyEveningNote(), badge, confirm).Named("Track")
            .On(Theme.Panel, Theme.Radius).Tall(HEIGHT).AlongTop(TOP, Theme.Margin);
        var picker = Box(Theme.Shade).Named("Picker").Fill().FadingIn().SetActive(false);
        var payoff = Stack(
                Scenery.Backdrop(Theme.Night, Theme.Dusk),
                Line(Title(), top: 50, Theme.Text).Keep(out Label title),
                Line(Title(), top: 94, Theme.Gold).Keep(out Label name).SetActive(true),
                Drawing("Scenes/emblem", KEEPSAKE_SIZE, below: 36)
                    .Keep(out Image keepsake).With(Fader(1.5f)).SetActive(false),
                Line(Heading(), top: 612, Theme.Text).Keep(out Label subtitle1),
                Line(Body(), top: 648, Theme.SoftText).Keep(out Label subtitle2),
                DismissButton().Keep(out Button dismiss))
            .Named("Payoff").Fill().FadingIn().SetActive(false);
        var face = StarFace();
        var icon = Drawing("Rewards/star_large", ICON_SIZE, below: Screen.Height)
            .Named("PayoffIcon").WithChildren(face).Keep(out Image star);
        var sparkles = Halo().SetActive(false);

        var system = rewards = track.Add(new RewardSystem
        {
            m_StarTemplate = new Template(Star),
            m_StarAnchor = stars,
            m_RewardButton = badge.Clickable(colors: Theme.Filled with { Disabled = Color.White }).Require<Button>(),
            m_ConfirmButton = confirm,
            m_RewardPicker = picker,
            m_Keys = [.. Badges.Keys],
            m_SlotSprites = [.. Badges.Keys.Select(Badges.Slot)],
            m_FilledSprites = [.. Badges.Keys.Select(Badges.Filled)],
            m_PayoffSprites = [.. Badges.Keys.Select(Badges.Payoff)],
            m_StarSprite = star.Sprite,
            m_StarRiseSFX = Resources.Load<AudioClip>("Audio/SFX/star_rise"),
            m_StarSnapSFX = Resources.Load<AudioClip>("Audio/SFX/star_land"),
            m_BadgeSFX = Resources.Load<AudioClip>("Audio/SFX/badge"),
            m_PayoffRoot = payoff,
            m_PayoffIcon = star,
            m_StarFace = face,
            m_SparkleAnchor = sparkles,
            m_TitleText = title,
            m_TitleNameText = name,
            m_Subtitle1 = subtitle1,
            m_Subtitle2 = subtitle2,
            m_RoutineCompleteButton = dismiss.Object,
            m_Keepsake = keepsake,
            m_ZRotationCurve = m_Rocking,
        });
        system.m_RewardButton.Clicked += system.RewardButtonTapped;
        dismiss.Clicked += system.CompleteRoutine;
        confirm.Clickable(system.ConfirmTapped);
        picker.WithChildren(PickerCard(system.PickReward));
        return [picker, payoff, track, Stack(sparkles, icon).Fill().LetPointerThrough()];
    }

    /// <summary>
    /// One line of big stars for a week or so, two lines of smaller ones for more; a shorter second line sits in the
    /// middle under the first.
    /// </summary>
    private static SceneObject StarGrid()
    {
        var count = Math.Max(RoutinePreferences.Frequency - 1, 1);
        var (columns, size) = count <= STARS_IN_A_LINE ? (count, 38f) : ((count + 1) / 2, 28f);
        var gap = MathF.Min(STARS_WIDTH / columns - size, Theme.Margin);
        return Stack().Named("Stars").Sized(STARS_WIDTH, HEIGHT).Pin(Alignment.MiddleLeft, 14).With(new GridLayoutGroup
        {
            CellSize = new(size),
            Spacing = new(gap, 4),
            Columns = columns,
            CentersLastRow = true,
            Alignment = Alignment.MiddleCenter,
        });
    }

    /// <summary>Stands where the stars would be when every evening earns the badge.</summary>
    private static SceneObject OnlyEveningNote() => Caption("REWARD_TRACK_EVERY_EVENING")
        .Sized(STARS_WIDTH - Theme.Gap, HEIGHT).Pin(Alignment.MiddleLeft, Theme.Margin)
        .SetActive(RoutinePreferences.Frequency == 1);

    private static SceneObject Star() => Picture(Resources.Load<Sprite>("Sprites/Rewards/star_empty")).Named("Star")
        .WithChildren(
            Picture(Resources.Load<Sprite>("Sprites/Rewards/star")).Named("Earned").Fill().Keep(out Image filled))
        .With(new RewardStar { m_FilledStar = filled });

    private static SceneObject PickerCard(Action<RewardTile> onPick) =>
        Card(Heading("REWARD_PICKER_TITLE").Centered(), Badges.Tiles(onPick))
            .Aligned(Alignment.MiddleCenter).Tall(PICKER_HEIGHT).AlongTop(BOTTOM + 12, Theme.Margin);

    /// <summary>One line of the payoff's words, hidden until it fades in.</summary>
    private static SceneObject Line(SceneObject text, float top, Color color)
    {
        var label = text.Require<Label>();
        label.Color = color;
        return text.Centered().ShrinkingToFit(label.FontSize, Theme.CaptionSize).With(Fader())
            .Tall(Theme.Target).AlongTop(top, Theme.Margin).SetActive(false);
    }

    private static SceneObject DismissButton()
    {
        var button = PrimaryButton("ROUTINE_REWARD_PAYOFF_BUTTON").AlongBottom(Theme.Target - 8, 2 * Theme.Target);
        foreach (var graphic in button.GetAllInChildren<Graphic>(includeInactive: true))
            graphic.Object.Add(Fader());
        return button.TakingFocus().SetActive(false);
    }

    /// <summary>Only the part of the sheet that the face is drawn on, where it sits on the star.</summary>
    private static SceneObject StarFace()
    {
        var sheet = Resources.Load<Texture>("Sprites/Rewards/star_face")!;
        var (drawn, scale) = (new Rect(128, 172, 256, 88), ICON_SIZE / sheet.Width);
        return Picture(new TextureSprite(sheet) { Region = drawn }).Sized(drawn.Width * scale, drawn.Height * scale)
            .Pin(Alignment.LowerLeft, drawn.X * scale, drawn.Y * scale);
    }

    /// <summary>The glow and the sparkles that travel with the rising star.</summary>
    private static SceneObject Halo() => Stack(
            Drawing("Rewards/glow", 1.5f * ICON_SIZE, below: 0),
            Stack().Sized(1.4f * ICON_SIZE, ICON_SIZE).With(new ParticleEmitter
            {
                Sprite = Icons.Sparkle,
                Color = Theme.Gold,
                Rate = 16,
                Burst = 8,
                Size = (10, 26),
                Speed = (6, 24),
            }))
        .Named("Halo");

    /// <summary>A square picture, so far below the middle of its parent.</summary>
    private static SceneObject Drawing(string path, float size, float below) =>
        Picture(Resources.Load<Sprite>($"Sprites/{path}")).Sized(size).Pin(Alignment.MiddleCenter, 0, below);

    private static AlphaFader Fader(float seconds = 1) => new() { m_FadeTime = seconds, m_StartOnStart = false };
}
