using Lullhour.Routine;
using PimsyStudios.PimsyUI;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>The cards that the steps of the routine are picked from, in onboarding and in the editor.</summary>
internal static class StepCards
{
    /// <summary>In the order of a usual evening, so that steps picked from the top down need little sorting.</summary>
    private static readonly string[] m_Keys =
    [
        "put_away_toys", "lullhour_snack", "have_drink", "bathtime", "brush_teeth", "go_potty", "pick_clothes",
        "massage", "reflect", "read_story", "listen_story", "listen_lullaby", "listen_meditation", "snuggle",
        "hug_and_kiss",
    ];

    private static Tiles Tiles => Tiles.Small;

    /// <summary>A grid with the card of every built-in step.</summary>
    public static SceneObject BuiltIn() => Tiles.GridOf(m_Keys.Select(BuiltInCard));

    public static SceneObject CustomCard()
    {
        // The field takes the whole card, so that a click beside the text does not end the typing.
        var typed = Body().Centered().Keep(out Label label);
        var hint = Body(Steps.CUSTOM).Centered().Keep(out Label placeholder);
        label.FontSize = placeholder.FontSize = Theme.CaptionSize;
        placeholder.Color = Theme.SoftText;
        var margins = Insets.Symmetric(Theme.SmallGap, 0);
        var box = Stack(hint.Fill(margins), typed.Fill(margins)).On(Theme.Raised, Theme.SmallRadius)
            .Tall(36).AlongBottom(7, 7).Keep(out Image face);
        var input = new InputField
        {
            Label = label,
            Placeholder = placeholder,
            CaretColor = Theme.Gold,
            TargetGraphic = face,
            Colors = Theme.Filled,
            CancelsOnEscape = true,
        };

        var tile = Face(out var name, out var picture, out var button);
        var card = tile.Add(new CustomRoutineCard
        {
            m_CardName = name,
            m_CardImage = picture,
            m_Button = button,
            m_SlotSprite = Tiles.Face,
            m_CheckmarkSprite = Tiles.ChosenFace,
            m_NameInput = input,
        });
        button.Clicked += card.OnTap;
        input.EditEnded += card.OnEditComplete;
        input.EditCancelled += card.OnEditCancelled;
        return tile.WithChildren(Stack(box).With(new HitArea(), input).Fill().SetActive(false));
    }

    private static SceneObject BuiltInCard(string key)
    {
        var tile = Face(out var name, out var picture, out var button).Named($"Card {key}");
        button.Clicked += tile.Add(new RoutineCard
        {
            m_Key = key,
            m_CardName = name,
            m_CardImage = picture,
            m_Button = button,
            m_SlotSprite = Tiles.Face,
            m_CheckmarkSprite = Tiles.ChosenFace,
        }).OnTap;
        return tile;
    }

    private static SceneObject Face(out Label name, out Image picture, out Button button) =>
        Tiles.Tile(Picture().Keep(out picture), Tiles.Name().Keep(out name)).With(
            new CanvasGroup(),
            button = new CardButton { Colors = Tiles.Colors },
            new SoundButtonEffect { m_ReleasedSoundEffect = Theme.ToggleSound });

    /// <summary>Dims its whole card, picture and all, while it is disabled.</summary>
    private sealed class CardButton : PUIButton
    {
        protected override void ApplyState(SelectionState state, bool instantly)
        {
            base.ApplyState(state, instantly);
            Object.Require<CanvasGroup>().Alpha = Interactable ? 1 : 0.4f;
        }
    }
}
