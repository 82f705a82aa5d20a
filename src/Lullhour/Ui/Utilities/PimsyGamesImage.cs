namespace PimsyStudios.PimsyUI.Branding;

/// <summary>
/// An image that has another picture in the builds of the sister brand; in this app it stays as it is.
/// </summary>
internal sealed class PimsyGamesImage : Component
{
    public PUIImage? m_Image;
    public Texture? m_Texture;

    public static void SetTexture(PUIImage? image, Texture? texture) => image?.SetTexture(texture);

    protected override void OnCreate()
    {
        if (BuildInfo.IsPimsyGames)
            SetTexture(m_Image, m_Texture);
    }
}
