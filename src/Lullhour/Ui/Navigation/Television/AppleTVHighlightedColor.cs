namespace PimsyStudios.PimsyUI;

/// <summary>Marks a control that has another highlight on a television; elsewhere it does nothing.</summary>
internal sealed class AppleTVHighlightedColor : Component;
