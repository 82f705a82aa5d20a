namespace Lullhour.Touch;

/// <summary>Runs at one of a button's transitions.</summary>
internal delegate void UIButtonResponse();
