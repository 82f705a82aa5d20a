/*
 * Puts the ways into the rate prompt on one page: through the manager, through a dialog builder
 * with the age gate on or off, through the loop counter, and through the button effect of the
 * settings. Below them a row of stars can be tinted, and a caption shows the manager's state. A
 * StateReader component calls Refresh on each frame, so the caption follows changes made by any of
 * the buttons or by the prompt itself.
 */
using Lullhour.Settings;
using Lullhour.Settings.ButtonEffects;
using PimsyStudios.PimsyUI;
using PimsyStudios.PimsyUI.Styles;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>Shows the rate prompt, with and without the gate, and counts loops towards it.</summary>
internal sealed class RatingScene : IDeveloperScene
{
    private const float STAR_SIZE = 40;

    /// <summary>
    /// Null until Build has made the caption; Refresh does nothing to the label before that.
    /// </summary>
    private PUIText? m_State;

    public SceneObject Build()
    {
        var stars = Row(Theme.SmallGap, Enumerable.Range(0, 5).Select(_ => Icon(Icons.Star, Theme.Text, STAR_SIZE)))
            .Aligned(Alignment.MiddleCenter).Tall(STAR_SIZE).Named("Stars");
        // The images are collected from the finished row, so the five icons must be in it before
        // this runs.
        var tint = stars.Add(new RateThisAppPromptStars { m_Images = [.. stars.GetAllInChildren<PUIImage>()] });
        return Views.CanvasOf(
                Scenery.Backdrop(),
                Column(
                        Title(Plain("Rating")),
                        QuietButton(Plain("Prompt as configured"), () => RateThisAppManager.Instance.TriggerRateThisApp()),
                        QuietButton(Plain("Prompt behind the gate"), () => new RateThisAppDialogBuilder { UseAgeGate = true }.Show()),
                        QuietButton(Plain("Prompt without the gate"), () => new RateThisAppDialogBuilder { UseAgeGate = false }.Show()),
                        QuietButton(Plain("Count a loop"), () => RateThisAppManager.Instance.TriggerPopup()),
                        QuietButton(Plain("The settings’ rate button")).With(new RateThisAppButtonEffect()),
                        QuietButton(Plain("Show the stars"), () =>
                        {
                            // The row is switched on first, then given a style whose primary
                            // colour is the gold for the stars.
                            tint.Object.SetActive(true);
                            tint.Style = new PUIStyleResource { PrimaryColor = (Color32)Theme.Gold };
                        }),
                        stars,
                        Caption().Centered().Keep(out m_State))
                    .Fill(Theme.Margin))
            .With(new PUIEventSystem(), new StateReader(this));
    }

    private void Refresh()
    {
        var manager = RateThisAppManager.Instance;
        // The manager's own text may span several lines; they are joined with spaces to fit the
        // caption.
        var state = $"{manager} IsAppRated={manager.IsAppRated}".ReplaceLineEndings(" ");
        // This runs on every frame, so the label is written only when the text differs.
        if (m_State is not null && m_State.Value != state)
            m_State.Value = state;
    }

    /// <summary>Keeps the counts in sight, whoever changes them.</summary>
    private sealed class StateReader(RatingScene scene) : Component
    {
        protected override void OnFrame() => scene.Refresh();
    }
}
