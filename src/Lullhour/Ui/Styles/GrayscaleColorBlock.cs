namespace PimsyStudios.PimsyUI.Styles;

/// <summary>The colours that the middle grey, the white and the black of a grey picture are painted in.</summary>
internal record struct GrayscaleColorBlock(Color32 BaseColor, Color32 HighlightColor, Color32 OutlineColor)
{
    public static GrayscaleColorBlock DefaultColorBlock { get; } =
        new((Color32)Color.White, (Color32)Color.White, (Color32)Color.White);
}
