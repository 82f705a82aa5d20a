/*
 * Gathers the debugging displays on one scrolling page, each in a card that pairs a component with
 * the labels it writes to. Build first registers two templates under resource paths, since the
 * pieces that use them go by path and not by reference. The frame-rate and voiceover components
 * are handed their labels, whereas the pool's buttons write their own label after each operation.
 */
using Lullhour.Tools;
using PimsyStudios.Voiceovers;
using PimsyStudios.Voiceovers.VoiceoverResources;
using ResourceAssetLoader;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Views;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>
/// The debugging displays: frame rate, value contrast, what is being spoken, and an object pool at work.
/// </summary>
internal sealed class DisplaysScene : IDeveloperScene
{
    private const string MOON_PATH = "Developer/Moon";

    public SceneObject Build()
    {
        // Must be registered before the loader below looks up the same path.
        Resources.Register(MOON_PATH, () => new Template(() => Scenery.Moon(48)));
        // This camera draws no layer of its own, its culling mask being 0; it is there to carry
        // the contrast effect.
        Resources.Register(GrayscaleContrastRendering.CAMERA_PATH, () => new Template(() =>
            new SceneObject("GrayscaleContrastCamera")
                .With(new Camera { Depth = 100, CullingMask = 0 }, new GrayscaleContrastEffect())));

        // The two components are joined by the key "moon": Loader ties it to the path and
        // AutoLoader asks for it, so both strings must match.
        var loadedMoon = Stack().Sized(48).With(
            new Loader { m_AssetPathList = [new() { key = "moon", AssetPath = MOON_PATH }] },
            new AutoLoader { ResourceToLoad = "moon", ForcePrefabToParentScaleAndPosition = true });
        var page = Column(Row(Title(Plain("Displays")).FlexibleWidth(), loadedMoon), Frames(), Pool(), Voiceovers());
        return CanvasOf(Scenery.Backdrop(), Scroller(page.Padded(Theme.Margin)).Fill()).With(new EventSystem());
    }

    private static SceneObject Frames() =>
        Card(
            Body().Tall(Theme.IconSize).Keep(out Label readout),
            PrimaryButton(Plain("Value contrast"), GrayscaleContrastRendering.Toggle))
            .With(new ShowFPS { m_ShowFPS = true, m_Readout = readout });

    private static SceneObject Pool()
    {
        // One instance is behind all six buttons and is also attached to the card, so they act on
        // a single pool.
        var test = new GameObjectPoolTest { m_TemporalFillCount = 10 };
        return Card(
            Body(Plain("Nothing asked of the pool yet")).Keep(out Label counts),
            Grid(new(114, Theme.ControlHeight), Theme.SmallGap,
                Ask("Get", test.Get), Ask("Get five", test.GetFive), Ask("Release", test.Release),
                Ask("Return", test.ReturnFive), Ask("Fill five", test.FillFive), Ask("Clear", test.Clear)),
            Stack().Pin(Alignment.UpperLeft).With(test));

        // Makes a button that runs the operation first and reads the counts second, so the label
        // shows the pool as the operation left it.
        SceneObject Ask(string name, Action operation) => QuietButton(Plain(name), () =>
        {
            operation();
            counts.Text = $"{test.Pool.CountActive} out, {test.Pool.CountInactive} waiting";
        });
    }

    private static SceneObject Voiceovers()
    {
        var card = Card(
            QuietButton(Plain("Speak"), () => VoiceoverManager.Instance.Play(new Voiceover("greeting_evening"))),
            Body().Tall(Theme.IconSize).Keep(out Label speaking));
        // Adds a row to the card for each line that starts. The history element gets its two
        // labels before Setup is called with the line, and the row joins the card last.
        VoiceoverManager.VoiceoverStarted += line =>
        {
            var row = Row(Caption().FlexibleWidth().Keep(out Label name), Caption().Keep(out Label time));
            row.Add(new HistoryElement { m_VOName = name, m_TimeStamp = time }).Setup(line);
            row.SetParent(card);
        };
        return card.With(new VoiceoverOSD { m_Text = speaking });
    }
}
