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

    private PUIText? m_State;

    public SceneObject Build()
    {
        var stars = Row(Theme.SmallGap, Enumerable.Range(0, 5).Select(_ => Icon(Icons.Star, Theme.Text, STAR_SIZE)))
            .Aligned(Alignment.MiddleCenter).Tall(STAR_SIZE).Named("Stars");
        var tint = stars.Add(new RateThisAppPromptStars { m_Images = [.. stars.GetAllInChildren<PUIImage>()] });
        return Views.CanvasOf(
                Scenery.Backdrop(),
                Column(
                        Title(Plain("Rating")),
                        QuietButton(Plain("Prompt as configured"), () => Show(RateThisAppManager.Instance.TriggerRateThisApp)),
                        QuietButton(Plain("Prompt behind the gate"), () => Show(new RateThisAppDialogBuilder { UseAgeGate = true })),
                        QuietButton(Plain("Prompt without the gate"), () => Show(new RateThisAppDialogBuilder { UseAgeGate = false })),
                        QuietButton(Plain("Count a loop"), () => Show(() => RateThisAppManager.Instance.TriggerPopup())),
                        QuietButton(Plain("The settings’ rate button")).With(new RateThisAppButtonEffect()),
                        QuietButton(Plain("Show the stars"), () =>
                        {
                            tint.Object.SetActive(true);
                            tint.Style = new PUIStyleResource { PrimaryColor = (Color32)Theme.Gold };
                        }),
                        stars,
                        Caption().Centered().Keep(out m_State))
                    .Fill(Theme.Margin))
            .With(new PUIEventSystem(), new StateReader(this));
    }

    private void Show(RateThisAppDialogBuilder prompt)
    {
        prompt.Closed += Refresh;
        Show(prompt.Show);
    }

    private void Show(Action action)
    {
        action();
        Refresh();
    }

    private void Refresh()
    {
        var manager = RateThisAppManager.Instance;
        m_State?.Value = $"{manager}\nIsAppRated={manager.IsAppRated}".Replace("\n", " ", StringComparison.Ordinal);
    }

    /// <summary>Shows the counts as the scene opens.</summary>
    private sealed class StateReader(RatingScene scene) : Component
    {
        protected override void OnStart() => scene.Refresh();
    }
}
