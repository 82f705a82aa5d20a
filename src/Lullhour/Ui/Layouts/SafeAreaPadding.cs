using Pimsy.Hardware;

namespace PimsyStudios.PimsyUI.Layouts;

/// <summary>Draws its rectangle in from the parts of the screen that a notch or a rounded corner may hide.</summary>
internal sealed class SafeAreaPadding : Component
{
    protected override void OnCreate()
    {
        var insets = ScreenSafeArea.NormalizedSymmetricInsets;
        RectTransform.AnchorMax -= insets;
        RectTransform.AnchorMin += insets;
    }
}
