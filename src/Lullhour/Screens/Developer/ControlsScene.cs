/*
 * Builds a scrolling page of the theme's controls, whose handlers report through Note to the log.
 * Build makes the popup first, because a button on the page opens it, then lays backdrop, titles,
 * scroller and bottom bar on one canvas and puts the popup beside it on another. Controls that
 * affect each other, such as the slider and its dial, are caught with Keep while the tree is built
 * and wired up afterwards. The tile pictures are painted in code during Build.
 */
using SkiaSharp;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>Every control and icon in the theme, to look at and to try. What is done with them is logged.</summary>
internal sealed class ControlsScene : IDeveloperScene
{
    private const float HEADER_HEIGHT = 150;
    /// <summary>
    /// Serves both as the bar's height and as the scroller's bottom inset, so the page ends where
    /// the bar begins.
    /// </summary>
    private const float BAR_HEIGHT = 64;
    private const int TILE_PIXELS = 512;

    private static readonly Vector2 m_TileSize = new(197, 170);
    private static readonly int[] m_TileColors = [0x204E74, 0x4B438F, 0x632B6C, 0x30386E, 0x2B5468, 0x3B3984];

    /// <summary>
    /// Attached to the root in Build and played by Chime, so both must use this one instance.
    /// </summary>
    private readonly AudioSource m_Speaker = new();

    public SceneObject Build()
    {
        var popup = Popup();
        var page = Column(Stars(), Buttons(popup), Form(), Choices(), IconSheet(), Tiles())
            .Padded(new Insets(Theme.Margin, Theme.Gap, Theme.Margin, Theme.Gap));
        var screen = Stack(
            Scenery.Backdrop(horizon: 170),
            Scenery.Moon().Pin(Alignment.UpperRight, 54, 40),
            Column(0, Title(Plain("Good evening")), Caption(Plain("Time to try every control"))).AlongTop(48, 24)
                .FitHeight(),
            Scroller(page).Fill(new Insets(Top: HEADER_HEIGHT, Bottom: BAR_HEIGHT)).Keep(out RectMask mask),
            Bar().AlongBottom());
        // The mask exists only once the tree above has been built, which is why its soft edge is
        // set here and not inside the expression.
        mask.SoftTop = Theme.Gap;
        // The popup is a sibling of the screen, not a child, and has its own canvas with sorting
        // order 1 to lie over the page.
        return new SceneObject("Controls").With(new EventSystem(), m_Speaker)
            .WithChildren(screen.Named("Screen").With(new CanvasRoot()), popup);
    }

    private static void Note(string happening) => Log.Info($"Controls: {happening}");

    /// <summary>
    /// Indexes 0 to 2 give gold stars and 3 to 6 muted ones: a rating of three out of seven.
    /// </summary>
    private static SceneObject Stars() => Card(Row(
        Enumerable.Range(0, 7).Select(i => Icon(Icons.Star, i < 3 ? Theme.Gold : Theme.Muted, 36)))
        .Aligned(Alignment.MiddleCenter));

    private SceneObject Buttons(SceneObject popup)
    {
        // Stays quiet when the page appears, because PlaysWhenEnabled is false; Chime sets off the
        // 24 sparkles.
        var burst = new ParticleEmitter
        {
            Sprite = Icons.Sparkle,
            Color = Theme.Gold,
            PlaysWhenEnabled = false,
            Burst = 24,
            Duration = 0,
            Speed = (25, 60),
        };
        // Its handler still logs, so a press that got through in spite of Interactable being false
        // would show in the log.
        var disabled = QuietButton(Plain("Asleep"), () => Note("disabled button pressed"));
        disabled.Require<Button>().Interactable = false;
        return Row(Theme.SmallGap,
            Stack().Sized(100, 30).Pin(Alignment.MiddleLeft, Theme.Gap).With(burst),
            PrimaryButton(Plain("Chime"), Chime).FlexibleWidth(),
            QuietButton(Plain("Ask me"), () => popup.SetActive(true)).FlexibleWidth(),
            disabled.FlexibleWidth());

        void Chime()
        {
            Note("chime");
            burst.Play();
            // A clip that fails to load only costs the sound: the log line and the sparkles have
            // already happened.
            if (Resources.Load<AudioClip>("Audio/SFX/tick") is { } clip)
                m_Speaker.PlayOneShot(clip);
        }
    }

    private static SceneObject Form()
    {
        // Quarter hours from 17:00: integer division gives the hour and the remainder the minutes.
        // Index 5 gives 17 + 1 and 1 * 15, so 18:15; the last, index 19, gives 21:45.
        var times = Enumerable.Range(0, 20).Select(i => $"{17 + i / 4}:{i % 4 * 15:00}");
        var card = Card(
            TextField(Plain("Your child's name")).Keep(out InputField name),
            Choice(times).Keep(out Dropdown time),
            Row(
                Icon(Icons.Speaker, Theme.SoftText),
                TrackSlider(0.4f).FlexibleWidth().Keep(out Slider slider),
                Icon(Theme.Ring, Theme.Mint).Keep(out Image dial)));
        (dial.FillMethod, dial.FillAmount) = (FillMethod.Radial, slider.Value);
        // Keeps the dial in step from here on; the line above has already copied the slider's
        // starting value, so the two agree before the first drag.
        slider.ValueChanged += value => dial.FillAmount = value;
        name.EditEnded += text => Note($"name {text}");
        time.ValueChanged += index => Note($"time {time.Options[index]}");
        return card;
    }

    private static SceneObject Choices()
    {
        var group = new ToggleGroup();
        var card = Card(Column(0,
            CheckRow(Plain("Remind me"), isOn: true),
            Divider(),
            CheckRow(Plain("English"), isOn: true).Keep(out Toggle english),
            CheckRow(Plain("Français")).Keep(out Toggle french)));
        // Only the two languages share the group, so "Remind me" can be ticked independently of
        // them. The group itself is attached to the card below.
        english.Group = french.Group = group;
        return card.Padded(Theme.SmallGap).With(group);
    }

    /// <summary>
    /// Finds the icons by reflection, so a new property on Icons appears here unasked. Each
    /// property must be static and hold a Sprite: it is read with a null target and then cast, and
    /// either mismatch throws while the page is built.
    /// </summary>
    private static SceneObject IconSheet() => Card(Grid(new(Theme.Target), 2, typeof(Icons).GetProperties()
        .Select(icon => Stack(Icon((Sprite)icon.GetValue(null)!).Pin(Alignment.MiddleCenter)))));

    private static SceneObject Tiles() => Grid(m_TileSize, Theme.Gap, Enumerable.Range(0, 18).Select(i =>
        Picture(TilePicture(i), Theme.Radius).Clickable(() => Note($"tile {i}")).WithChildren(
            Body(Plain($"Sleepy tale {i + 1}")).Tall(Theme.Target).AlongBottom(sides: Theme.Gap))));

    /// <summary>Paints a picture and passes it through a PNG, so that it costs what a shipped one does.</summary>
    private static TextureSprite TilePicture(int index)
    {
        // The palette repeats when the index passes its end: with six colours, tile 6 has the
        // colour of tile 0 and tile 17 that of tile 5.
        var color = Color.Rgb(m_TileColors[index % m_TileColors.Length]);
        using var surface = SKSurface.Create(new SKImageInfo(TILE_PIXELS, TILE_PIXELS));
        using var paint = new SKPaint();
        var sheet = SKRect.Create(TILE_PIXELS, TILE_PIXELS);
        surface.Canvas.Clear(color.ToSkia());
        // A negative inflation shrinks the sheet by 60 on each side, leaving the moon a centred
        // square of 512 - 120 = 392 pixels.
        Scenery.SleepyMoon.Draw(surface.Canvas, SKRect.Inflate(sheet, -60, -60), Color.White, paint);
        using var image = surface.Snapshot();
        using var png = image.Encode();
        return new TextureSprite(Texture.Decode(png.ToArray())!);
    }

    private static SceneObject Bar()
    {
        // The position in this array is the number logged for a tab: Home is 0 and Leaf is 4.
        Sprite[] icons = [Icons.Home, Icons.Book, Icons.MusicNote, Icons.SoundBars, Icons.Leaf];
        return Row(42, icons.Select((icon, i) => IconButton(icon, () => Note($"tab {i}"))))
            .Aligned(Alignment.MiddleCenter).On(Color.Rgb(0x282761)).Tall(BAR_HEIGHT);
    }

    private static SceneObject Popup()
    {
        // Held in a variable before it has children, because both dialog buttons capture it to
        // hide it again. It starts inactive and waits for "Ask me".
        var popup = SceneObject.Rect("Popup").With(new CanvasRoot { SortingOrder = 1 }).SetActive(false);
        return popup.WithChildren(
            Box(Theme.Shade).Fill(),
            Dialog(
                Heading(Plain("Time for bed?")).Centered(),
                Caption(Plain("Neither the pointer nor the keyboard reaches what lies under the shade.")).Centered(),
                Row(
                    QuietButton(Plain("Not yet"), () => popup.SetActive(false)).FlexibleWidth(),
                    PrimaryButton(Plain("Yes"), () => popup.SetActive(false)).FlexibleWidth())));
    }
}
