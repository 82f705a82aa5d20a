namespace PimsyStudios.PimsyUI;

/// <summary>The scroll bar that a television's remote drives; elsewhere it is a plain one.</summary>
internal sealed class AppleTVScrollBar : Scrollbar;
