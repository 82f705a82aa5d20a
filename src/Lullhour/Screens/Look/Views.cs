using Lullhour.Flow;
using PimsyStudios.PimsyUI;
using PimsyStudios.PimsyUI.Views;

namespace Lullhour.Screens;

/// <summary>The frame that every screen stands in; import it with <c>using static</c>.</summary>
internal static class Views
{
    /// <summary>Makes a press a drag after ten points, which forgives a small unsteady hand.</summary>
    private const float DRAG_INCHES = 0.125f;

    /// <summary>
    /// A view's whole scene: its object, named as in the flow graph, with a canvas of layers and its input.
    /// </summary>
    public static SceneObject ViewScene(string name, View view, params IEnumerable<SceneObject> layers)
    {
        var canvas = CanvasOf(layers);
        var events = new PUIEventSystem { m_Canvas = canvas.Get<CanvasRoot>(), m_ThresholdInches = DRAG_INCHES };
        if (view is PUIView styled)
            (styled.m_Canvas, styled.m_EventSystem) = (canvas.Get<PUICanvas>(), events);
        return new SceneObject(name).With(view).WithChildren(canvas, new SceneObject("EventSystem").With(events));
    }

    /// <summary>
    /// A canvas as large as the screen, which the flow's depths put in front of or behind the others.
    /// </summary>
    public static SceneObject CanvasOf(params IEnumerable<SceneObject> layers)
    {
        var canvas = SceneObject.Rect("Canvas")
            .With(new CanvasRoot { Mode = RenderMode.World }, new CanvasGroup(), new PUICanvas());
        canvas.RectTransform.Size = Screen.Size;
        return canvas.WithChildren(layers);
    }

    /// <summary>Has a control selected when the view opens, so that Enter answers it.</summary>
    public static SceneObject StartingOn(this SceneObject viewScene, Component control)
    {
        viewScene.GetInChildren<EventSystem>(includeInactive: true)!.FirstSelected = control.Object;
        return viewScene;
    }

    /// <summary>
    /// Has a piece fade in whenever it appears. Nothing waits for that, so the flow stays as quick as it is.
    /// </summary>
    public static SceneObject FadingIn(this SceneObject piece) => piece.With(new FadeIn());

    /// <summary>
    /// Whenever a piece appears, brings a keyboard user to it, or to another control; one who is using the pointer
    /// finds the keyboard there on coming back to it.
    /// </summary>
    public static SceneObject TakingFocus(this SceneObject piece, SceneObject? control = null) =>
        piece.With(new FocusTaker(control ?? piece));

    private sealed class FocusTaker(SceneObject control) : Component
    {
        protected override void OnEnable() => Canvases.Offer(control);
    }

    private sealed class FadeIn : Component
    {
        protected override void OnEnable()
        {
            var group = Object.GetOrAdd<CanvasGroup>();
            group.Alpha = 0;
            Tweens.Play(
                Object,
                new Tween(Theme.Moment, alpha => group.Alpha = alpha) { Ease = Ease.OutSine, UsesUnscaledTime = true });
        }
    }
}
