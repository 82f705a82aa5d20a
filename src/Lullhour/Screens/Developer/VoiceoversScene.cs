/*
 * Offers one row for each kind of voice-over, so that their rules can be tried against each other.
 * Line ties a resource to a VOElement, which handles the press on its row and gets the image that
 * shows progress. The language buttons pass a locale straight to those elements, and Stop ends
 * whatever the shared manager is playing.
 */
using Lullhour.Audio;
using PimsyStudios.Voiceovers;
using PimsyStudios.Voiceovers.VoiceoverResources;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>A voice-over of every kind, to hear how they queue, interrupt one another and cool down.</summary>
internal sealed class VoiceoversScene : IDeveloperScene
{
    public SceneObject Build()
    {
        // Each resource differs from a plain Voiceover in one respect, named in its row:
        // queueable, high priority, a rest of 5, or a group of greetings.
        var lines = Column(Theme.SmallGap,
            Line("Ignored while another speaks", new Voiceover("onboarding_welcome")),
            Line("Waits its turn", new Voiceover("onboarding_name") { IsQueueable = true }),
            Line("Interrupts", new Voiceover("onboarding_time") { Priority = VoiceoverResource.ePriority.HIGH }),
            Line("Rests for five seconds after", new Voiceover("onboarding_all_set") { DisableDuration = 5 }),
            Line("One at random", new RandomVoiceover("any_greeting") { Voiceovers = Greetings() }),
            Line("All three in order", new VoiceoverSequence("all_greetings") { Voiceovers = Greetings() }));
        // Gathered once, after the rows exist; a row added later would not hear of a language
        // change.
        var elements = lines.GetAllInChildren<VOElement>(includeInactive: true);

        return Stack(
            Scenery.Backdrop(),
            Column(
                Title(Plain("Voice-overs")),
                lines,
                Row(
                    QuietButton(Plain("English"), () => SpeakIn("EN")).FlexibleWidth(),
                    QuietButton(Plain("Français"), () => SpeakIn("FR")).FlexibleWidth(),
                    PrimaryButton(Plain("Stop"), () => VoiceoverManager.Instance.StopCurrent()).FlexibleWidth()))
                .Fill(Theme.Margin))
            .With(new CanvasRoot(), new EventSystem());

        void SpeakIn(string locale) => elements.ForEach(element => element.LanguageChanged(locale));
    }

    /// <summary>
    /// Builds a new list with new resources on each call, so the random group and the sequence
    /// share no objects.
    /// </summary>
    private static List<VoiceoverResource?> Greetings() =>
        [new Voiceover("greeting_morning"), new Voiceover("greeting_afternoon"), new Voiceover("greeting_evening")];

    private static SceneObject Line(string rule, VoiceoverResource resource)
    {
        // The progress box comes first and fills the row, behind the icon and the words.
        var row = Row(
            Box(Theme.Mint with { A = 0.2f }, Theme.SmallRadius).Fill().Keep(out Image progress),
            Icon(Icons.Speaker, Theme.Gold),
            Column(0, Body(Plain(rule)), Caption(Plain(resource.Name))).FlexibleWidth());
        // Starts empty; from here on the element has the image.
        progress.FillAmount = 0;
        var element = row.Add(new VOElement { m_VOResource = resource, m_FillImage = progress });
        return row.Padded(Theme.Gap).On(Theme.Raised, Theme.SmallRadius).SilentlyClickable(element.OnButtonPress);
    }
}
