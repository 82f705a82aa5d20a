namespace PimsyStudios.PimsyUI.Styles;

/// <summary>A component that takes its look from the style that its view hands down.</summary>
internal interface IPUIStylable
{
    PUIStyleResource? Style { set; }
}
