using PimsyStudios.PimsyUI.Utilities;

namespace Lullhour.Ui;

/// <summary>Has the event system on its object start with nothing selected, except on a television.</summary>
internal sealed class InitializeFirstSelected : Component
{
    protected override void OnCreate()
    {
        if (Object.Get<EventSystem>() is not { } events || PlatformUtility.GetTargetPlatform() == RuntimePlatform.TvOS)
            return;

        events.FirstSelected = null;
        Canvases.Select(null);
    }
}
