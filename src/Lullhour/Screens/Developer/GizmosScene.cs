/*
 * Draws a polygon, a line and a dot that stay, over a canvas with two buttons. The markers are
 * components of the root object, next to the GizmoView, while each dropped dot becomes a new
 * object on the stage.
 */
using Lullhour.Tools;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Views;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>A marker of each kind that stays, and dots that last their second.</summary>
internal sealed class GizmosScene : IDeveloperScene
{
    public SceneObject Build()
    {
        // Five points, given in order round the shape. The collider is both attached to the root
        // and referenced by the polygon marker.
        var outline =
            new PolygonCollider2D { Points = [new(-120, 0), new(0, 150), new(120, 0), new(70, -110), new(-70, -110)] };
        Gizmo[] markers =
        [
            new GizmoPolygon { Pollygon2D = outline, Color = Theme.Mint, IsAutoDestroy = false },
            new GizmoLine
            {
                BeginPosition = new(-160, -150, 0),
                EndPosition = new(160, -150, 0),
                Color = Theme.SoftText,
                IsAutoDestroy = false,
            },
            new GizmoDot { Radius = 12, Color = Theme.Gold, IsAutoDestroy = false },
        ];
        // Hide reaches only the three markers in the array; dropped dots are not in it.
        var buttons = Row(
            PrimaryButton(Plain("Drop a dot"), DropDot).FlexibleWidth(),
            QuietButton(Plain("Hide"), () => Array.ForEach(markers, marker => marker.Hide())).FlexibleWidth());
        return new SceneObject("Gizmos") { Layer = Layers.Interface }
            .With([new GizmoView { SortingOrder = 1 }, new EventSystem(), outline, .. markers])
            .WithChildren(CanvasOf(
                Scenery.Backdrop(),
                Title(Plain("Gizmos")).AlongTop(0, Theme.Margin),
                buttons.Tall(Theme.ControlHeight).AlongBottom(Theme.Margin, Theme.Margin)));
    }

    /// <summary>
    /// Leaves IsAutoDestroy at its default, unlike the markers above, and picks a spot within 200
    /// of the centre sideways and 250 up or down.
    /// </summary>
    private static void DropDot() => Stage.Add(new SceneObject("Dot"))
        .Add(
            new GizmoDot { Position = new(Chance.Range(-200f, 200), Chance.Range(-250f, 250), 0), Color = Theme.Text });
}
