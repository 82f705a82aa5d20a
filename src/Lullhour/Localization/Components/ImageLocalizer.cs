using System.Globalization;
using Lullhour.App;

namespace Lullhour.Localization;

/// <summary>Gives the image on its object the store picture of the current language.</summary>
internal sealed class ImageLocalizer : Component
{
    private const string FOLDER = "StoreImages/";

    /// <summary>The picture's path, with "{0}" for the language code in lower case.</summary>
    public string m_LocalizedImagePath = "";

    protected override void OnStart()
    {
        if (m_LocalizedImagePath == "" || Object.Get<Image>() is not { } image)
            return;

        var language = LocalizationManager.Instance.Language.ToLowerInvariant();
        var path = FOLDER + string.Format(CultureInfo.InvariantCulture, m_LocalizedImagePath, language);
        if (TextureLoader.GetTexture(path) is { } texture)
            image.Sprite = new TextureSprite(texture);
    }
}
