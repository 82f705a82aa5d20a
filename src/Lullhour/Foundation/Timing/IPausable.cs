namespace Lullhour.Foundation;

/// <summary>Something that wants to hear when the global pause begins and ends.</summary>
internal interface IPausable
{
    void OnPause();

    void OnResume();
}
