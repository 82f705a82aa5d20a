namespace Lullhour.Ads;

/// <summary>A wish to show or to preload an advertisement.</summary>
internal sealed record AdRequest(Advertisement Ad, AdRequest.eType Type)
{
    public enum eType
    {
        NONE,
        PRELOAD_AD,
        SHOW_AD,
    }
}
