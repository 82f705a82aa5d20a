namespace PimsyStudios.PimsyUI.Styles;

/// <summary>Names the style of the views that are given none.</summary>
[ResourcePath(PATH)]
internal sealed class PUIStyle : ScriptableSingleton<PUIStyle>
{
    public const string PATH = "UI/PUIStyle";

    public PUIStyleResource? Style { get; init; }
}
