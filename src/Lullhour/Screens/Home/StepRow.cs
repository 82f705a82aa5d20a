using Lullhour.Routine;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>A step on the home screen: a slim line, which opens into a picture card when its turn comes.</summary>
internal static class StepRow
{
    private const float GAP = 2;

    /// <summary>A shade under white, which keeps the text readable on the palest of the rows' colours.</summary>
    private static readonly BoxSprite m_Panel = new(Theme.Radius) { Fill = new Color(0.88f, 0.88f, 0.92f) };

    private static readonly BoxSprite m_Card =
        new(Theme.Radius) { Fill = Theme.Raised, Stroke = Theme.Gold, StrokeWidth = 3 };

    private static readonly BoxSprite m_Rim =
        new(BoxSprite.Round) { Fill = null, Stroke = Theme.Gold, StrokeWidth = 4 };

    private static readonly BoxSprite m_Unticked = new(BoxSprite.Round) { Fill = null, Stroke = Theme.SoftText };

    public static SceneObject Build()
    {
        var edges = Insets.Symmetric(0, GAP);
        var panel = Stack().With(new Image { Sprite = m_Panel }).Fill(edges);
        var highlight = Stack().Named("Highlight").With(new Image { Sprite = m_Card }).Fill(edges).SetActive(false);
        var picture = Picture().Pin(Alignment.MiddleLeft);
        // A long name keeps the size of its neighbours' and ends in "…" where the row has no room for it.
        var title = Body().Keep(out Label label).Fill();
        label.VerticalOverflow = VerticalOverflow.Ellipsis;
        var checkmark = Picture(m_Unticked).Named("Checkmark").Fill();
        var holder = Box(Theme.Panel, BoxSprite.Round).Fill();
        var rim = Picture(m_Rim).Fill(-1).LetPointerThrough();
        var hint = Icon(Icons.Check, Theme.SoftText with { A = 0.45f }, 40).Pin(Alignment.MiddleCenter);
        var check = Stack(holder, hint, checkmark, rim).Pin(Alignment.MiddleRight);

        // Only the foot of a tucked row is in sight, so that is where it is read and pressed.
        var face = Stack(picture, title, check).On(Theme.Text, Theme.Radius).AlongBottom(GAP);
        var step = new RoutineStep
        {
            m_EaseCurve = Curve.EaseInOut,
            m_CheckmarkCompleted = Icons.Done,
            m_CheckmarkUncompleted = m_Unticked,
            m_StepCompleteSFX = Resources.Load<AudioClip>("Audio/SFX/tick"),
            m_Title = title.Require<Label>(),
            m_CheckmarkButton = checkmark.Add(new Button { Colors = Theme.Filled, Navigation = Navigation.None }),
            m_Highlight = highlight,
            m_StepImage = picture.Require<Image>(),
            m_PanelImage = panel.Require<Image>(),
            m_ButtonHolder = holder.Require<Image>(),
        };
        step.m_CheckmarkButton.Clicked += step.OnCheckmarkTapped;
        face.SilentlyClickable(step.OnStepTapped, Theme.Bare with { Highlighted = Color.White with { A = 0.05f } });
        highlight.Add(new Opening(face, picture, title, check, [hint, rim])).Pose(0);
        highlight.TakingFocus(face);
        return Stack(panel, highlight, face).Named("Step").With(step).Tall(RoutineStep.EXPANDED_HEIGHT).AlongTop();
    }

    /// <summary>Opens the face of a row while the object that it is on is shown, and closes it afterwards.</summary>
    private sealed class Opening(
        SceneObject face, SceneObject picture, SceneObject title, SceneObject check, SceneObject[] invitation)
        : Component
    {
        private float m_Openness;

        public void Pose(float openness)
        {
            m_Openness = openness;
            var (left, right) = (Between(8, 14), Between(12, 16));
            var (pictureSize, checkSize) = (Between(36, 112), Between(28, 66));
            face.RectTransform.Height = Between(RoutineStep.COLLAPSED_HEIGHT, RoutineStep.EXPANDED_HEIGHT) - 2 * GAP;
            picture.Pin(Alignment.MiddleLeft, left).RectTransform.Size = new(pictureSize);
            check.Pin(Alignment.MiddleRight, right).RectTransform.Size = new(checkSize);
            title.Fill(new Insets(left + pictureSize + 14, 8, right + checkSize + 8, 8));
            title.Require<Label>().FontSize = Between(Theme.BodySize, Theme.HeadingSize);
            foreach (var piece in invitation)
                piece.GetOrAdd<CanvasGroup>().Alpha = Between(-2, 1);

            float Between(float closed, float open) => Scalar.Lerp(closed, open, openness);
        }

        protected override void OnEnable() => MoveTo(1);

        protected override void OnDisable() => MoveTo(0);

        private void MoveTo(float target)
        {
            var start = m_Openness;
            Tweens.Stop(face);
            Tweens.Play(face, new Tween(RoutineStep.TRANSITION_SECONDS, t => Pose(Scalar.Lerp(start, target, t))));
        }
    }
}
